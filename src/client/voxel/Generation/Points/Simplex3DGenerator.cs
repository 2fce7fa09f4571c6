namespace Strataforge;

/// <summary>Simplex noise in space.</summary>
public sealed class Simplex3DGenerator(double frequency, int seed)
    : Noise3DGenerator(new SimplexNoise(seed), frequency);
