namespace Corvane.Voxel;

/// <summary>
/// Mirrors one node of the library's octree. It remembers when it last caught up with each of the node's time stamps, so
/// that only what has changed is visited.
/// </summary>
public sealed partial class OctreeNode : Component
{
    private static readonly Dictionary<SceneObject, HashSet<OctreeNode>> SetMap = [];

    public uint structureLastSynced;
    public uint propertiesLastSynced;
    public uint meshLastSynced = 1;
    public uint nodeAndChildrenLastSynced;
    public bool renderThisNode;

    /// <summary>In the space of the volume.</summary>
    public Vector3 lowerCorner;

    /// <summary>The level of detail; 0 is the finest.</summary>
    public uint height;

    /// <summary>The materials whose weights the vertex colours of a terrain mesh hold.</summary>
    public int[]? topFourMaterials;

    private SceneObject?[,,]? children;
    private HashSet<OctreeNode>? syncedSet;

    public static SceneObject CreateOctreeNode(uint nodeHandle, SceneObject parentObject)
    {
        var record = VoxmereDLL.GetOctreeNode(nodeHandle);
        var name = FormattableString.Invariant($"OctreeNode({record.posX} ,{record.posY} ,{record.posZ})");
        var node = new SceneObject(name) { Layer = parentObject.Layer }.AddComponent<OctreeNode>();
        node.lowerCorner = new Vector3(record.posX, record.posY, record.posZ);
        node.Transform.SetParent(parentObject.Transform, keepWorldPose: false);
        node.Transform.LocalPosition = node.lowerCorner - (parentObject.GetComponent<OctreeNode>()?.lowerCorner ?? Vector3.Zero);
        return node.SceneObject;
    }

    /// <summary>Makes and destroys the node objects of a subtree, and leaves their meshes as they are.</summary>
    public static void syncNodeStructure(SceneObject nodeObject, uint nodeHandle, SceneObject volumeObject)
    {
        var (node, record) = (nodeObject.RequireComponent<OctreeNode>(), VoxmereDLL.GetOctreeNode(nodeHandle));
        if (node.nodeAndChildrenLastSynced >= record.nodeOrChildrenLastChanged)
            return;

        node.SyncChildren(record);
        foreach (var (x, y, z) in Octants)
        {
            if (node.GetChild(x, y, z) is { } child)
                syncNodeStructure(child, record.ChildHandle(x, y, z), volumeObject);
        }
    }

    /// <summary>Brings a subtree up to date, as far as the budget of meshes goes.</summary>
    /// <param name="holdMesh">Whether the library keeps its copy of each mesh.</param>
    /// <param name="clearMesh">Whether a mesh that only collides is emptied once the collider has it.</param>
    public static void syncNode(
        ref uint budget, SceneObject nodeObject, uint nodeHandle, SceneObject volumeObject, bool holdMesh, bool clearMesh)
    {
        var (node, record) = (nodeObject.RequireComponent<OctreeNode>(), VoxmereDLL.GetOctreeNode(nodeHandle));
        if (node.nodeAndChildrenLastSynced >= record.nodeOrChildrenLastChanged)
            return;

        var now = VoxmereDLL.GetCurrentTime();
        var propertiesChanged = node.propertiesLastSynced < record.propertiesLastChanged;
        if (propertiesChanged)
            (node.renderThisNode, node.height, node.propertiesLastSynced) = (record.renderThisNode != 0, record.height, now);

        if (node.meshLastSynced < record.meshLastChanged && budget > 0)
        {
            if (record.hasMesh != 1)
            {
                node.RemoveMesh();
            }
            else if (node.BuildMesh(nodeHandle, volumeObject.RequireComponent<Volume>(), clearMesh))
            {
                if (!holdMesh)
                    VoxmereDLL.ClearMesh(nodeHandle);
                budget--;
            }
            node.meshLastSynced = now;
        }

        if (propertiesChanged)
            node.ApplySettings(volumeObject);

        node.SyncChildren(record);
        foreach (var (x, y, z) in Octants)
        {
            if (budget > 0 && node.GetChild(x, y, z) is { } child)
                syncNode(ref budget, child, record.ChildHandle(x, y, z), volumeObject, holdMesh, clearMesh);
        }

        if (record.dataLastChanged < record.meshLastChanged)
            (node.syncedSet = GetSyncedNodeSet(volumeObject)).Add(node);
        if (budget > 0)
            node.nodeAndChildrenLastSynced = now;
    }

    /// <summary>The nodes of a volume object that have had a mesh newer than their voxels.</summary>
    public static HashSet<OctreeNode> GetSyncedNodeSet(SceneObject target)
    {
        if (SetMap.TryGetValue(target, out var set))
            return set;

        // Otherwise every scene with a volume would leave its object here for good.
        Clear();
        return SetMap[target] = [];
    }

    /// <summary>Forgets the sets of volume objects that no longer exist.</summary>
    public static void Clear()
    {
        foreach (var volumeObject in SetMap.Keys.Where(each => each.EqualNull()).ToList())
            SetMap.Remove(volumeObject);
    }

    public SceneObject? GetChild(int x, int y, int z) => children?[x, y, z];

    public void SetChild(int x, int y, int z, SceneObject? child) => (children ??= new SceneObject?[2, 2, 2])[x, y, z] = child;

    protected override void OnDestroyed()
    {
        syncedSet?.Remove(this);
        mesh?.DestroyNow();
    }

    private static Region Octants => new(Vector3i.zero, Vector3i.one);

    private void SyncChildren(VxOctreeNode record)
    {
        if (structureLastSynced >= record.structureLastChanged)
            return;

        foreach (var (x, y, z) in Octants)
        {
            var (handle, child) = (record.ChildHandle(x, y, z), GetChild(x, y, z));
            if (handle != VxOctreeNode.NoChild && child == null)
            {
                SetChild(x, y, z, CreateOctreeNode(handle, SceneObject));
            }
            else if (handle == VxOctreeNode.NoChild && child is not null)
            {
                Utility.DestroyOrDestroyImmediate(child);
                SetChild(x, y, z, null);
            }
        }
        structureLastSynced = VoxmereDLL.GetCurrentTime();
    }
}
