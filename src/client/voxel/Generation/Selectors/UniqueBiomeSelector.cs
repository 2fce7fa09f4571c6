namespace Strataforge;

/// <summary>The first biome, everywhere.</summary>
public sealed class UniqueBiomeSelector : IBiomeSelector
{
    public short GetBiomeId(double x, double y, double z, double[] values2D) => 0;
}
