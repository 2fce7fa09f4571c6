namespace Strataforge;

/// <summary>The settings of a scene's terrain generator: the 2D modules, the biomes, and how a point's biome is chosen.</summary>
public sealed class BiomeGenerator : Component
{
    public List<Biome?> biomes = [];
    public SerializableBiomeSelector? biomeSelectorSerialized;
    public List<Serializable2DGenerator?> m2DValuesGeneratorSerialized = [];
    public Serializable2DMaster? m2DMasterSerialized;

    /// <summary>Leaves at least one biome.</summary>
    public void Init(bool clear)
    {
        if (clear || biomes is null)
            biomes = [];
        if (clear || m2DValuesGeneratorSerialized is null)
            m2DValuesGeneratorSerialized = [];
        if (biomes.Count == 0)
            biomes.Add(new Biome());
    }

    public void SetBiomeSelector(Type? scriptType) =>
        biomeSelectorSerialized = Authoring.Create<SerializableBiomeSelector>(scriptType);

    /// <summary>Adds new settings of a class; without a class, an empty place.</summary>
    public void Add2DValueGenerator(Type? scriptType) =>
        m2DValuesGeneratorSerialized.Add(Authoring.Create<Serializable2DGenerator>(scriptType));

    public void Remove2DValueGenerator(int index) => m2DValuesGeneratorSerialized.RemoveAt(index);

    public void Set2DValueGenerator(Type? scriptType, int id) =>
        m2DValuesGeneratorSerialized[id] = Authoring.Create<Serializable2DGenerator>(scriptType);

    public void Set2DMaster(Type? scriptType) => m2DMasterSerialized = Authoring.Create<Serializable2DMaster>(scriptType);

    /// <summary>Whether nothing is missing; the first thing that is, is logged.</summary>
    public bool Validate() =>
        Authoring.Require(biomes.Count > 0, "There must be at least one biome.")
        && Authoring.Require(!biomes.Contains(null), "Some biome(s) is/are undefined.")
        && Authoring.Require(biomeSelectorSerialized != null, "Biome selector is undefined.")
        && Authoring.Require(m2DMasterSerialized != null, "2D Master is undefined.")
        && Authoring.Require(!m2DValuesGeneratorSerialized.Contains(null), "Some 2D value generator(s) is/are undefined.")
        && biomes.TrueForAll(biome => biome!.Validate());
}
