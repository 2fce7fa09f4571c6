namespace Strataforge;

/// <summary>Tells which biome a point belongs to.</summary>
public interface IBiomeSelector
{
    /// <summary>The place of the biome in <see cref="BiomeGenerator.biomes"/>.</summary>
    short GetBiomeId(double x, double y, double z, double[] values2D);
}
