namespace Strataforge;

/// <summary>Chooses by weight among the voxel types whose constraints a point meets.</summary>
public sealed class GenericVoxelTypeSelector(int defaultVoxelTypeIndex, VoxelTypeParam[] voxelTypes)
{
    private readonly VoxelType defaultType = VoxelTypeSet.Instance.GetVoxelType(defaultVoxelTypeIndex);
    private readonly VoxelType[] types =
        [.. voxelTypes.Select(entry => VoxelTypeSet.Instance.GetVoxelType(entry.VoxelTypeIndex))];

    public VoxelType SelectVoxelType(double x, double y, double z, double noise) =>
        WeightedChoice.Choose(voxelTypes, x, y, z, noise) is var chosen and >= 0 ? types[chosen] : defaultType;
}
