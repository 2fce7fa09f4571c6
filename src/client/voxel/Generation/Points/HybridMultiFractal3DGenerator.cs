namespace Strataforge;

/// <summary><see cref="HybridMultiFractal"/> simplex noise in space.</summary>
public sealed class HybridMultiFractal3DGenerator(double frequency)
    : Noise3DGenerator(new HybridMultiFractal(new SimplexNoise()), frequency);
