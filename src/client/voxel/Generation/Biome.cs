namespace Strataforge;

/// <summary>One kind of landscape: its 3D modules, and the combiner that makes voxels of their values.</summary>
public sealed class Biome : Asset
{
    public List<Serializable3DGenerator?> m3DValuesGeneratorSerialized = [];
    public SerializableFinalCombiner? mFinalCombinerSerialized;
    public Serializable3DMaster? m3DMasterSerialized;

    public void Init(bool clear)
    {
        if (clear || m3DValuesGeneratorSerialized is null)
            m3DValuesGeneratorSerialized = [];
    }

    /// <summary>Adds new settings of a class; without a class, an empty place.</summary>
    public void Add3DValueGenerator(Type? scriptType) =>
        m3DValuesGeneratorSerialized.Add(Authoring.Create<Serializable3DGenerator>(scriptType));

    public void Remove3DValueGenerator(int index) => m3DValuesGeneratorSerialized.RemoveAt(index);

    public void Set3DValueGenerator(Type? scriptType, int id) =>
        m3DValuesGeneratorSerialized[id] = Authoring.Create<Serializable3DGenerator>(scriptType);

    public void SetFinalCombiner(Type? scriptType) =>
        mFinalCombinerSerialized = Authoring.Create<SerializableFinalCombiner>(scriptType);

    public void Set3DMaster(Type? scriptType) => m3DMasterSerialized = Authoring.Create<Serializable3DMaster>(scriptType);

    /// <summary>Whether nothing is missing; the first thing that is, is logged.</summary>
    public bool Validate() =>
        Authoring.Require(!m3DValuesGeneratorSerialized.Contains(null), "Some 3D value generator(s) is/are undefined in biome.")
        && Authoring.Require(mFinalCombinerSerialized != null, "Final combiner is undefined in biome.")
        && Authoring.Require(m3DMasterSerialized != null, "3D Master is undefined in biome.");
}
