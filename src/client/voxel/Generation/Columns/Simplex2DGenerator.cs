namespace Strataforge;

/// <summary>Simplex noise over the ground.</summary>
public sealed class Simplex2DGenerator(double frequency, double scale, int seed)
    : Noise2DGenerator(new SimplexNoise(seed), frequency, scale);
