namespace Strataforge;

/// <summary>The settings of a <see cref="RidgedMultiFractal3DGenerator"/>.</summary>
public sealed class RidgedMultiFractal3DGeneratorSerializable : Noise3DGeneratorSerializable
{
    public override I3DGenerator CreateModule() => new RidgedMultiFractal3DGenerator(frequency);
}
