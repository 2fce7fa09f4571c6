namespace Strataforge;

/// <summary>The settings of a <see cref="Perlin2DGenerator"/>.</summary>
public sealed class Perlin2DGeneratorSerializable : Noise2DGeneratorSerializable
{
    public override I2DGenerator CreateModule() => new Perlin2DGenerator(frequency, scale, seed, quality);
}
