namespace Strataforge;

/// <summary><see cref="Voronoi"/> cells in space.</summary>
public sealed class Voronoi3DGenerator(double frequency, bool distance, double displacement)
    : Noise3DGenerator(new Voronoi(new SimplexNoise(), displacement, distance), frequency);
