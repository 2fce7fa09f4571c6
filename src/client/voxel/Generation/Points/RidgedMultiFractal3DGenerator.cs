namespace Strataforge;

/// <summary><see cref="RidgedMultiFractal"/> simplex noise in space.</summary>
public sealed class RidgedMultiFractal3DGenerator(double frequency)
    : Noise3DGenerator(new RidgedMultiFractal(new SimplexNoise()), frequency);
