namespace Strataforge;

/// <summary>The settings of a <see cref="HybridMultiFractal3DGenerator"/>.</summary>
public sealed class HybridMultiFractal3DGeneratorSerializable : Noise3DGeneratorSerializable
{
    public override I3DGenerator CreateModule() => new HybridMultiFractal3DGenerator(frequency);
}
