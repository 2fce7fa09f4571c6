namespace Corvane.Packer;

/// <summary>A bundle before it is written: its files by entry name, and the bundles that they refer to.</summary>
internal sealed class SourceBundle(string name)
{
    public string Name => name;

    public SortedDictionary<string, ContentFile> Files { get; } = new(StringComparer.Ordinal);

    public HashSet<SourceBundle> Needs { get; } = [];

    public void Add(string entryName, ContentFile file)
    {
        if (name.Any(character => character is '|' or '\\' || char.IsControl(character)))
            throw file.Error("a bundle is named after this path, and no resource list can hold a name with \"|\" or \"\\\".");
        if (!Files.TryAdd(entryName, file))
            throw file.Error($"this would replace {Files[entryName].Path} in {name}.");
    }

    public bool Holds(string assetName, Type type) => Files.Keys.Any(entry =>
        (entry == assetName || ContentFile.NameOf(entry) == assetName) && AssetFormat.For(entry, type) is not null);

    /// <summary>The names of all the bundles that this one needs, directly or not.</summary>
    public string[] AllNeeds()
    {
        var found = new HashSet<SourceBundle>();
        var pending = new Queue<SourceBundle>(Needs);
        while (pending.TryDequeue(out var next))
        {
            if (next != this && found.Add(next))
                next.Needs.ToList().ForEach(pending.Enqueue);
        }

        return [.. found.Select(bundle => bundle.Name).Order(StringComparer.Ordinal)];
    }

    public byte[] ToZip() => Zip.Write(name, Files.Select(file => (file.Key, file.Value.Bytes)));
}
