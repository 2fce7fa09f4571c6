namespace Strataforge;

/// <summary><see cref="MultiFractal"/> simplex noise in space.</summary>
public sealed class MultiFractal3DGenerator(double frequency)
    : Noise3DGenerator(new MultiFractal(new SimplexNoise()), frequency);
