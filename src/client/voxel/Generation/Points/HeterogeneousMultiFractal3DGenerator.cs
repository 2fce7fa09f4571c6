namespace Strataforge;

/// <summary><see cref="HeterogeneousMultiFractal"/> simplex noise in space.</summary>
public sealed class HeterogeneousMultiFractal3DGenerator(double frequency)
    : Noise3DGenerator(new HeterogeneousMultiFractal(new SimplexNoise()), frequency);
