/*
 * Hands its seed, quality and inherited frequency to a new generator each time CreateModule is
 * called.
 */
namespace Strataforge;

/// <summary>The settings of a <see cref="Perlin3DGenerator"/>.</summary>
public sealed class Perlin3DGeneratorSerializable : Noise3DGeneratorSerializable
{
    public int seed;
    public NoiseQuality quality = NoiseQuality.Standard;

    public override I3DGenerator CreateModule() => new Perlin3DGenerator(frequency, seed, quality);
}
