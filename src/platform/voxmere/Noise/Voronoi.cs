namespace Corvane.Voxmere;

/// <summary>
/// Cellular noise (Worley, 1996): the source scatters one point into each cube of the lattice, and all that is nearest to a
/// point shares one value, of up to <paramref name="displacement"/> either way.
/// </summary>
/// <param name="distance">Whether the distance to the point is added, from −1 at the point to about 1 at the cell's rim.</param>
public sealed class Voronoi(INoise source, double displacement = 1, bool distance = false) : INoise
{
    public double GetValue(double x, double z) => GetValue(x, 0, z);

    public double GetValue(double x, double y, double z)
    {
        var home = GradientLattice.CellOf(x, y, z);
        var position = new Vector3((float)(x - home.x), (float)(y - home.y), (float)(z - home.z));
        var (nearest, least) = (home, float.MaxValue);
        foreach (var offset in new Region().Grown(1))
        {
            var cube = home + offset;
            // A point stays in the middle half of its cube, so the nearest is always in one of these 27.
            var scatter = new Vector3((float)Draw(cube, 1), (float)Draw(cube, 2), (float)Draw(cube, 3)) / 4;
            var away = Vector3.Distance(position, offset + new Vector3(0.5f) + scatter);
            if (away < least)
                (nearest, least) = (cube, away);
        }
        return displacement * Draw(nearest, 4) + (distance ? least * Math.Sqrt(3) - 1 : 0);
    }

    // Gradient noise is 0 on its own lattice and alike nearby, so it is read at odd and distant places.
    private double Draw(Vector3i cube, int channel) =>
        source.GetValue(cube.x * 7.31 + channel * 13.7, cube.y * 5.77 + channel * 29.3, cube.z * 6.43 + channel * 41.9);
}
