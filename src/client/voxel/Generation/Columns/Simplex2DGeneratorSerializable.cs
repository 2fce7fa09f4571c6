namespace Strataforge;

/// <summary>The settings of a <see cref="Simplex2DGenerator"/>.</summary>
public sealed class Simplex2DGeneratorSerializable : Noise2DGeneratorSerializable
{
    public override I2DGenerator CreateModule() => new Simplex2DGenerator(frequency, scale, seed);
}
