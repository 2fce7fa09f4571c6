namespace Strataforge;

/// <summary>The settings of a <see cref="MultiFractal2DGenerator"/>.</summary>
public sealed class MultiFractal2DGeneratorSerializable : Noise2DGeneratorSerializable
{
    public override I2DGenerator CreateModule() => new MultiFractal2DGenerator(frequency, scale, seed);
}
