namespace Corvane.Voxel;

/// <summary>Makes the volume on the same object solid: each of its node meshes gets a mesh collider.</summary>
public abstract class VolumeCollider : Component
{
    /// <summary>Whether the nodes have yet to get the settings.</summary>
    [Transient]
    public bool hasChanged = true;

    private bool mUseInEditMode;

    public PhysicMaterial? physicMaterial
    {
        get;
        set
        {
            hasChanged |= !ReferenceEquals(value, field);
            field = value;
        }
    }

    /// <summary>Whether an editor builds collision meshes too. A change has the volume's nodes made anew.</summary>
    public bool useInEditMode
    {
        get => mUseInEditMode;
        set
        {
            if (value == mUseInEditMode)
                return;
            mUseInEditMode = value;
            GetComponent<Volume>()?.RequestFlushInternalData();
        }
    }

    protected override void OnEnabled() => hasChanged = true;

    protected override void OnDisabled() => hasChanged = true;
}
