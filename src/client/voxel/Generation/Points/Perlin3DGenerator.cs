namespace Strataforge;

/// <summary>Improved Perlin noise in space.</summary>
public sealed class Perlin3DGenerator(double frequency, int seed, NoiseQuality quality)
    : Noise3DGenerator(new ImprovedPerlin(seed, quality), frequency);
