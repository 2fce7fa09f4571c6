namespace Strataforge;

/// <summary>Chooses by weight among the biomes whose constraints a point meets.</summary>
public sealed class GenericBiomeSelector(short defaultBiomeIndex, int value2DIndex, BiomeParam[] biomes) : IBiomeSelector
{
    public short GetBiomeId(double x, double y, double z, double[] values2D)
    {
        var chosen = WeightedChoice.Choose(biomes, x, y, z, WeightedChoice.Noise(values2D, value2DIndex));
        return chosen >= 0 ? biomes[chosen].Index : defaultBiomeIndex;
    }
}
