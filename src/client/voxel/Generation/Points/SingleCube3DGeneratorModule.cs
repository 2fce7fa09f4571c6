namespace Strataforge;

/// <summary>Negative at one voxel alone: the distance from it, less a half.</summary>
public sealed class SingleCube3DGeneratorModule(Vector3i cube) : I3DGenerator
{
    public double GetValue(double x, double y, double z, double[] values2D) =>
        double.Hypot(double.Hypot(x - cube.x, y - cube.y), z - cube.z) - 0.5;
}
