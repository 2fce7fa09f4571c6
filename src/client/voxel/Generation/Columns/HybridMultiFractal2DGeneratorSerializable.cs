namespace Strataforge;

/// <summary>The settings of a <see cref="HybridMultiFractal2DGenerator"/>.</summary>
public sealed class HybridMultiFractal2DGeneratorSerializable : Noise2DGeneratorSerializable
{
    public override I2DGenerator CreateModule() => new HybridMultiFractal2DGenerator(frequency, scale, seed);
}
