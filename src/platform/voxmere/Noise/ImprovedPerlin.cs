/*
 * Blends the slopes at the eight corners of the lattice cell round a point, first along x, then y,
 * then z. At whole positions the result is 0, because the nearest corner's offset is 0 and the
 * others get no weight.
 */
namespace Corvane.Voxmere;

/// <summary>Gradient noise on a cubic lattice (Perlin, "Improving Noise", 2002), from about −1 to 1.</summary>
public sealed class ImprovedPerlin(int seed = 0, NoiseQuality quality = NoiseQuality.Standard) : INoise
{
    private readonly GradientLattice lattice = new(seed);

    public double GetValue(double x, double z) => GetValue(x, 0, z);

    public double GetValue(double x, double y, double z)
    {
        // Rounding down keeps offsets from 0 to below 1 for negative input too: −0.25 lies in cell
        // −1 at 0.75.
        var cell = GradientLattice.CellOf(x, y, z);
        (x, y, z) = (x - cell.x, y - cell.y, z - cell.z);
        var (alongX, alongY) = (Fade(x), Fade(y));
        return double.Lerp(Face(0), Face(1), Fade(z));

        double Face(int k) => double.Lerp(Edge(0, k), Edge(1, k), alongY);

        double Edge(int j, int k) => double.Lerp(Corner(0, j, k), Corner(1, j, k), alongX);

        double Corner(int i, int j, int k) => lattice.Slope(cell + new Vector3i(i, j, k), x - i, y - j, z - k);
    }

    /// <summary>
    /// Every curve runs from 0 to 1, so neighbouring cells agree at their shared faces. At t =
    /// 0.25, Fast gives 0.25, Standard 0.156 and the last about 0.104.
    /// </summary>
    private double Fade(double t) => quality switch
    {
        NoiseQuality.Fast => t,
        NoiseQuality.Standard => t * t * (3 - 2 * t),
        _ => t * t * t * (t * (t * 6 - 15) + 10),
    };
}
