namespace Strataforge;

/// <summary><see cref="HeterogeneousMultiFractal"/> simplex noise over the ground.</summary>
public sealed class HeterogeneousMultiFractal2DGenerator(double frequency, double scale, int seed)
    : Noise2DGenerator(new HeterogeneousMultiFractal(new SimplexNoise(seed)), frequency, scale);
