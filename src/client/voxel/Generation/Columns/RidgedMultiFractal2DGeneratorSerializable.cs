/*
 * Builds ridged noise from the inherited settings and an offset of its own.
 */
namespace Strataforge;

/// <summary>The settings of a <see cref="RidgedMultiFractal2DGenerator"/>.</summary>
public sealed class RidgedMultiFractal2DGeneratorSerializable : Noise2DGeneratorSerializable
{
    /// <summary>
    /// Added after x is multiplied by the frequency, so it counts in noise units: 200 at a
    /// frequency of 0.001 shifts by 200,000 voxels.
    /// </summary>
    public float offsetX = 200;
    public float offsetZ = 200;

    public RidgedMultiFractal2DGeneratorSerializable() => frequency = 0.001f;

    public override I2DGenerator CreateModule() => new RidgedMultiFractal2DGenerator(frequency, scale, seed, offsetX, offsetZ);
}
