namespace Strataforge;

/// <summary><see cref="HybridMultiFractal"/> simplex noise over the ground.</summary>
public sealed class HybridMultiFractal2DGenerator(double frequency, double scale, int seed)
    : Noise2DGenerator(new HybridMultiFractal(new SimplexNoise(seed)), frequency, scale);
