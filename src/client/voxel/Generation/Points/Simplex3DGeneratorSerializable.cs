namespace Strataforge;

/// <summary>The settings of a <see cref="Simplex3DGenerator"/>.</summary>
public sealed class Simplex3DGeneratorSerializable : Noise3DGeneratorSerializable
{
    public int seed;

    public override I3DGenerator CreateModule() => new Simplex3DGenerator(frequency, seed);
}
