namespace Strataforge;

/// <summary>A biome that a <see cref="GenericBiomeSelector"/> may choose.</summary>
public sealed class BiomeParam : WeightedChoice
{
    /// <summary>The biome's id.</summary>
    public short Index;
}
