/*
 * Looks up one voxel type by name at construction, then pairs it at each point with the value that
 * the subclass computes.
 */
namespace Strataforge;

/// <summary>A combiner whose voxels are all of one type.</summary>
public abstract class NamedTypeCombiner(string voxelTypeName) : IFinalCombiner
{
    /// <summary>
    /// An unknown name throws while the module is being created, before any voxel is combined.
    /// </summary>
    private readonly VoxelType type = VoxelTypeSet.Instance.GetVoxelType(voxelTypeName)
        ?? throw new InvalidOperationException($"There is no voxel type \"{voxelTypeName}\".");

    public void Combine(
        double x, double y, double z, double[] values2D, double[] values3D, ref double voxelValue, ref VoxelType? voxelType) =>
        (voxelValue, voxelType) = (ValueAt(y, values2D, values3D), type);

    /// <summary>
    /// Gets no x or z: the column matters only through the module values.
    /// </summary>
    protected abstract double ValueAt(double y, double[] values2D, double[] values3D);
}
