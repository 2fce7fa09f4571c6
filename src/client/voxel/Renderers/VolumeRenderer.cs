namespace Corvane.Voxel;

/// <summary>How the node meshes of the volume on the same object are drawn.</summary>
public abstract class VolumeRenderer : Component
{
    private const string HeightProperty = "_height";

    /// <summary>Whether the nodes have yet to get the settings.</summary>
    [Transient]
    public bool hasChanged = true;

    private Material? mMaterial;
    private Material? mMaterialLod1;
    private Material? mMaterialLod2;
    private bool mCastShadows = true;
    private bool mReceiveShadows = true;
    private bool mShowWireframe;
    private float mLodThreshold = 1;
    private int mMinimumLOD;

    /// <summary>The material of the finest nodes.</summary>
    public Material? material
    {
        get
        {
            mMaterial?.SetFloat(HeightProperty, 0);
            mMaterial?.SetFloat("normalMultiplier", 1);
            return mMaterial;
        }
        set
        {
            if (!ReferenceEquals(value, mMaterial))
                (mMaterial, mMaterialLod1, mMaterialLod2, hasChanged) = (value, null, null, true);
        }
    }

    /// <summary>A copy of <see cref="material"/> for the nodes of height 1.</summary>
    public Material? materialLod1 => mMaterialLod1 ??= CopyForHeight(1);

    /// <summary>A copy of <see cref="material"/> for the nodes of height 2.</summary>
    public Material? materialLod2 => mMaterialLod2 ??= CopyForHeight(2);

    public bool castShadows { get => mCastShadows; set => Change(ref mCastShadows, value); }

    public bool receiveShadows { get => mReceiveShadows; set => Change(ref mReceiveShadows, value); }

    /// <summary>Kept for an editor; the client draws no wireframe.</summary>
    public bool showWireframe { get => mShowWireframe; set => Change(ref mShowWireframe, value); }

    /// <summary>Kept for the caller; volumes are always drawn at the finest level.</summary>
    public int minimumLOD { get => mMinimumLOD; set => Change(ref mMinimumLOD, value); }

    /// <summary>Passed to the library, which draws a coarse node when its size is less than this times its distance.</summary>
    public float lodThreshold
    {
        get => mLodThreshold;
        set
        {
            hasChanged |= Math.Abs(value - mLodThreshold) > 1e-6f;
            mLodThreshold = value;
        }
    }

    internal virtual Material? MaterialFor(OctreeNode node) => node.height switch
    {
        2 => materialLod2,
        1 => materialLod1,
        _ => material,
    };

    /// <summary>Tells the shaders where the volume is, so that their patterns move with it.</summary>
    internal virtual void DescribeVolume(Vector3 size, in Matrix4x4 worldToVolume)
    {
        Describe(material, size, worldToVolume);
        Describe(mMaterialLod1, size, worldToVolume);
        Describe(mMaterialLod2, size, worldToVolume);
    }

    protected override void OnEnabled() => hasChanged = true;

    protected override void OnDisabled() => hasChanged = true;

    private protected static void Describe(Material? target, Vector3 size, in Matrix4x4 worldToVolume)
    {
        target?.SetVector("_VolumeSize", new Vector4(size, 0));
        target?.SetMatrix("_World2Volume", worldToVolume);
    }

    private Material? CopyForHeight(int height)
    {
        var copy = material is { } original ? new Material(original) : null;
        copy?.SetFloat(HeightProperty, height);
        return copy;
    }

    private void Change<T>(ref T setting, T value) where T : IEquatable<T>
    {
        hasChanged |= !setting.Equals(value);
        setting = value;
    }
}
