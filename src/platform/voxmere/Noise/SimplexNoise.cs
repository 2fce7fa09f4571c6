namespace Corvane.Voxmere;

/// <summary>
/// Gradient noise on a lattice of triangles or tetrahedra (Perlin, "Noise Hardware", 2001), from about −1 to 1. It adds up
/// smooth bumps instead of interpolating, so it has the best <see cref="NoiseQuality"/> whichever is asked for.
/// </summary>
public sealed class SimplexNoise(int seed = 0) : INoise
{
    private const double Skew2D = 0.3660254037844386; // (√3 − 1) / 2
    private const double Unskew2D = 0.21132486540518713; // (3 − √3) / 6
    private const double Skew3D = 1.0 / 3;
    private const double Unskew3D = 1.0 / 6;

    private readonly GradientLattice lattice = new(seed);

    public double GetValue(double x, double z)
    {
        var skew = (x + z) * Skew2D;
        var cell = GradientLattice.CellOf(x + skew, 0, z + skew);
        var middle = x - cell.x > z - cell.z ? Vector3i.right : Vector3i.forward;
        return 70 * (From(cell) + From(cell + middle) + From(cell + new Vector3i(1, 0, 1)));

        double From(Vector3i corner)
        {
            var unskew = ((double)corner.x + corner.z) * Unskew2D;
            return Bump(corner, x - corner.x + unskew, 0, z - corner.z + unskew);
        }
    }

    public double GetValue(double x, double y, double z)
    {
        var skew = (x + y + z) * Skew3D;
        var cell = GradientLattice.CellOf(x + skew, y + skew, z + skew);

        // The tetrahedron's corners are reached by stepping along the axes, that of the largest offset first.
        var (a, b, c) = (x - cell.x, y - cell.y, z - cell.z);
        var largest = a >= b && a >= c ? 0 : b >= c ? 1 : 2;
        var smallest = c <= a && c <= b ? 2 : b <= a ? 1 : 0;
        var last = cell + Vector3i.one;
        return 76 * (From(cell) + From(cell + Vector3i.Step(largest)) + From(last - Vector3i.Step(smallest)) + From(last));

        double From(Vector3i corner)
        {
            var unskew = ((double)corner.x + corner.y + corner.z) * Unskew3D;
            return Bump(corner, x - corner.x + unskew, y - corner.y + unskew, z - corner.z + unskew);
        }
    }

    private double Bump(Vector3i corner, double x, double y, double z)
    {
        var nearness = 0.5 - x * x - y * y - z * z;
        return nearness <= 0 ? 0 : nearness * nearness * nearness * nearness * lattice.Slope(corner, x, y, z);
    }
}
