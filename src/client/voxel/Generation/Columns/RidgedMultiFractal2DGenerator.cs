namespace Strataforge;

/// <summary><see cref="RidgedMultiFractal"/> simplex noise over the ground.</summary>
public sealed class RidgedMultiFractal2DGenerator(double frequency, double scale, int seed, double offsetX, double offsetZ)
    : Noise2DGenerator(new RidgedMultiFractal(new SimplexNoise(seed)), frequency, scale, offsetX, offsetZ);
