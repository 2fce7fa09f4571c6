namespace Strataforge;

/// <summary><see cref="MultiFractal"/> simplex noise over the ground.</summary>
public sealed class MultiFractal2DGenerator(double frequency, double scale, int seed)
    : Noise2DGenerator(new MultiFractal(new SimplexNoise(seed)), frequency, scale);
