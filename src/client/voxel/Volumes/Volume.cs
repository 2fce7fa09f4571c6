namespace Corvane.Voxel;

/// <summary>
/// Shows volume data in the scene, as a child object for each node of its octree. The children are the volume's own.
/// </summary>
public abstract class Volume : Component
{
    // The instance id of the first volume that showed each data object.
    private static readonly Dictionary<int, int> VolumeDataAndVolumes = [];

    /// <summary>Called when the meshes have caught up with the voxels.</summary>
    public Action? OnMeshSyncComplete;

    /// <summary>Called when the meshes fall behind the voxels.</summary>
    public Action? OnMeshSyncLost;

    /// <summary>The most node meshes that are built in one frame.</summary>
    public uint maxSyncOperationsInPlayMode = 4;

    /// <summary>The most node meshes that are built in one frame while <see cref="InEditorMode"/> is on.</summary>
    public uint maxSyncOperationsInEditMode = 16;

    private VolumeData? mData;
    private bool mIsMeshSyncronized;
    private SceneObject? rootNodeObject;
    private int previousLayer = -1;
    private bool flushRequested;
    private bool isFailureReported;

    public VolumeRenderer? volumeRenderer { get; set; }

    public VolumeCollider? volumeCollider { get; set; }

    /// <summary>For a volume that is being edited: more meshes a frame, and the library keeps its copies of them.</summary>
    public bool InEditorMode { get; set; }

    /// <summary>Whether a mesh that only collides is emptied once its collider has been built.</summary>
    public bool ClearMesh { get; set; }

    /// <summary>Whether the meshes show the voxels as they are.</summary>
    [Transient]
    public bool isMeshSyncronized
    {
        get => mIsMeshSyncronized;
        protected set
        {
            if (value == mIsMeshSyncronized)
                return;
            mIsMeshSyncronized = value;
            (value ? OnMeshSyncComplete : OnMeshSyncLost)?.Invoke();
        }
    }

    internal VolumeData? Data
    {
        get => mData;
        set
        {
            if (ReferenceEquals(value, mData))
                return;
            UnregisterFromData();
            (mData, isFailureReported) = (value, false);
            if (value is not null)
                VolumeDataAndVolumes.TryAdd(value.InstanceId, InstanceId);
            RequestFlushInternalData();
            if (IsInEffect)
                value?.Enable();
        }
    }

    /// <summary>Has all node objects made anew.</summary>
    public void RequestFlushInternalData() => flushRequested = true;

    /// <summary>
    /// Brings the node objects closer to the octree, building at most so many meshes. True when none is missing.
    /// </summary>
    public abstract bool SynchronizeOctree(uint availableSyncOperations);

    /// <summary>Fills a mesh from one of this volume's nodes; terrain also gives the node's four materials.</summary>
    internal abstract void BuildMesh(Mesh mesh, uint nodeHandle, bool onlyPositions, ref int[]? topFourMaterials);

    protected override void OnEnabled()
    {
        volumeRenderer ??= GetComponent<VolumeRenderer>();
        volumeCollider ??= GetComponent<VolumeCollider>();
        RequestFlushInternalData();
        isFailureReported = false;
        mData?.Enable();
    }

    protected override void OnDisabled()
    {
        if (mData?.writePermissions == WritePermissions.ReadWrite)
            mData.CommitChanges();
        mData?.Disable();
    }

    protected override void OnFrame()
    {
        if (flushRequested)
        {
            FlushNodeObjects();
            return;
        }

        if (SceneObject.Layer != previousLayer)
            SceneObject.SetLayerRecursively(previousLayer = SceneObject.Layer);

        if (mData?.VolumeHandle is null)
        {
            ReportUnopenedData();
            return;
        }

        var isSynchronized = SynchronizeOctree(InEditorMode ? maxSyncOperationsInEditMode : maxSyncOperationsInPlayMode);
        // Afterwards, so that the materials of new meshes are right in their first frame.
        GetComponent<VolumeRenderer>()?.DescribeVolume(mData.enclosingRegion.Size, Transform.WorldToLocal);
        isMeshSyncronized = isSynchronized;
    }

    protected override void OnDestroyed()
    {
        UnregisterFromData();
        FlushNodeObjects();
    }

    /// <summary>A scene that cannot show its volume has failed as surely as one that could not be loaded.</summary>
    private void ReportUnopenedData()
    {
        if (isFailureReported || mData?.OpenFailure is not { } reason)
            return;
        isFailureReported = true;
        SceneFailures.Report(reason);
    }

    private protected static SceneObject Create<TVolume, TRenderer, TCollider>(
        string name, VolumeData data, bool addRenderer, bool addCollider)
        where TVolume : Volume, new()
        where TRenderer : VolumeRenderer, new()
        where TCollider : VolumeCollider, new()
    {
        var volume = new SceneObject(name).AddComponent<TVolume>();
        volume.Data = data;
        volume.volumeRenderer = addRenderer ? volume.SceneObject.AddComponent<TRenderer>() : null;
        volume.volumeCollider = addCollider ? volume.SceneObject.AddComponent<TCollider>() : null;
        return volume.SceneObject;
    }

    /// <param name="structureFirst">Whether all node objects are made at once, whatever the budget.</param>
    private protected bool Synchronize(uint budget, VolumeRenderer? renderer, VolumeCollider? collider, bool structureFirst)
    {
        if (mData?.VolumeHandle is not { } handle)
            return false;

        var eye = Transform.ToLocalPoint(CameraUtils.getCurrentCameraPosition());
        VoxmereDLL.SetLodRange(handle, 0, 0);
        var isUpToDate = VoxmereDLL.UpdateVolume(handle, eye, renderer?.lodThreshold ?? 1);

        if (VoxmereDLL.HasRootOctreeNode(handle))
        {
            var root = VoxmereDLL.GetRootOctreeNode(handle);
            if (rootNodeObject == null)
                rootNodeObject = OctreeNode.CreateOctreeNode(root, SceneObject);
            if (structureFirst)
                OctreeNode.syncNodeStructure(rootNodeObject, root, SceneObject);
            OctreeNode.syncNode(ref budget, rootNodeObject, root, SceneObject, holdMesh: InEditorMode, ClearMesh);

            if (renderer is { hasChanged: true })
                OctreeNode.syncNodeWithVolumeRenderer(rootNodeObject, renderer, processChildren: true);
            if (collider is { hasChanged: true })
                OctreeNode.syncNodeWithVolumeCollider(rootNodeObject, collider, processChildren: true);
        }

        renderer?.hasChanged = false;
        collider?.hasChanged = false;
        return isUpToDate && budget > 0;
    }

    private void FlushNodeObjects()
    {
        foreach (var child in Transform.Children.ToArray())
            Utility.DestroyOrDestroyImmediate(child.SceneObject);
        rootNodeObject = null;
        flushRequested = false;
    }

    private void UnregisterFromData()
    {
        if (mData is not null && VolumeDataAndVolumes.GetValueOrDefault(mData.InstanceId) == InstanceId)
            VolumeDataAndVolumes.Remove(mData.InstanceId);
    }
}
