namespace Strataforge;

/// <summary>The settings of a <see cref="GenericBiomeSelector"/>.</summary>
public sealed class GenericBiomeSelectorSerializable : SerializableBiomeSelector
{
    public short defaultBiomeIndex;

    /// <summary>The 2D value that the noise constraints look at.</summary>
    public int value2DIndex;

    public List<BiomeParam> biomes = [];

    public override IBiomeSelector CreateModule() => new GenericBiomeSelector(defaultBiomeIndex, value2DIndex, [.. biomes]);
}
