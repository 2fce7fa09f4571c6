namespace Strataforge;

/// <summary>The settings of a <see cref="MultiFractal3DGenerator"/>.</summary>
public sealed class MultiFractal3DGeneratorSerializable : Noise3DGeneratorSerializable
{
    public override I3DGenerator CreateModule() => new MultiFractal3DGenerator(frequency);
}
