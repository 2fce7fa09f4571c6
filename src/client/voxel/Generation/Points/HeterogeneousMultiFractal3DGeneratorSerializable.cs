namespace Strataforge;

/// <summary>The settings of a <see cref="HeterogeneousMultiFractal3DGenerator"/>.</summary>
public sealed class HeterogeneousMultiFractal3DGeneratorSerializable : Noise3DGeneratorSerializable
{
    public override I3DGenerator CreateModule() => new HeterogeneousMultiFractal3DGenerator(frequency);
}
