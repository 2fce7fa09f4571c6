namespace Strataforge;

/// <summary>
/// Turns the values of all modules at a point into a voxel: a value that is negative in the ground, and a type.
/// </summary>
public interface IFinalCombiner
{
    void Combine(
        double x, double y, double z, double[] values2D, double[] values3D, ref double voxelValue, ref VoxelType? voxelType);
}
