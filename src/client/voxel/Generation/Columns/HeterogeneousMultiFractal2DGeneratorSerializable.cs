/*
 * Passes the inherited frequency, scale and seed to a new noise module; quality is not handed on.
 */
namespace Strataforge;

/// <summary>The settings of a <see cref="HeterogeneousMultiFractal2DGenerator"/>.</summary>
public sealed class HeterogeneousMultiFractal2DGeneratorSerializable : Noise2DGeneratorSerializable
{
    public override I2DGenerator CreateModule() => new HeterogeneousMultiFractal2DGenerator(frequency, scale, seed);
}
