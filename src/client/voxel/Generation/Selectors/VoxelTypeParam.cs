namespace Strataforge;

/// <summary>A voxel type that a <see cref="GenericVoxelTypeSelector"/> may choose.</summary>
public sealed class VoxelTypeParam : WeightedChoice
{
    /// <summary>The type's place in the <see cref="VoxelTypeSet"/>.</summary>
    public int VoxelTypeIndex;
}
