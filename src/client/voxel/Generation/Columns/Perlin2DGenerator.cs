namespace Strataforge;

/// <summary>Improved Perlin noise over the ground.</summary>
public sealed class Perlin2DGenerator(double frequency, double scale, int seed, NoiseQuality quality)
    : Noise2DGenerator(new ImprovedPerlin(seed, quality), frequency, scale);
