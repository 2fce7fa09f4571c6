using System.IO.Compression;

namespace Corvane.Engine;

/// <summary>
/// A zip file of assets, held in memory as it is, whose comment is its name in the resource root. An entry is inflated
/// only when an asset is loaded from it. The names of its entries are keys and never become paths. Each asset is loaded
/// once; what it refers to must be in a bundle that is open.
/// </summary>
public sealed class Bundle
{
    private static readonly List<Bundle> OpenBundles = [];

    private readonly string path;
    private readonly ZipArchive archive;
    private readonly Dictionary<string, ZipArchiveEntry> files = [];
    private readonly ILookup<string, string> fileNamesByAsset;
    private readonly Dictionary<(string, AssetFormat), (Asset Asset, ContentFile File)> loaded = [];

    private Bundle(string path, ZipArchive archive)
    {
        (this.path, this.archive, Name) = (path, archive, archive.Comment);
        foreach (var entry in archive.Entries)
            files[entry.FullName] = entry;
        fileNamesByAsset = files.Keys.ToLookup(ContentFile.NameOf);
    }

    public string Name { get; }

    /// <summary>The names of the assets that it holds, without their files' endings.</summary>
    public IEnumerable<string> AssetNames => fileNamesByAsset.Select(names => names.Key);

    /// <summary>The names of the assets that load as that kind, such as the sounds; slow, for error messages.</summary>
    public IEnumerable<string> AssetNamesOf(Type type) =>
        fileNamesByAsset.Where(names => names.Any(name => AssetFormat.For(name, type) is not null)).Select(names => names.Key);

    /// <summary>Opens a bundle file, which may lie inside the application package.</summary>
    /// <exception cref="ContentException">The file is missing or damaged.</exception>
    public static Bundle Open(string path)
    {
        var bundle = Read(path);
        OpenBundles.Add(bundle);
        return bundle;
    }

    /// <summary>Unloads every open bundle. The built-in resources stay.</summary>
    public static void UnloadAll(bool withAssets) => OpenBundles.ToList().ForEach(bundle => bundle.Unload(withAssets));

    public T? Load<T>(string name) where T : Asset => (T?)Load(name, typeof(T));

    /// <summary>The asset of that name and kind, or null. The name may be given with its file's ending or without.</summary>
    /// <exception cref="ContentException">The asset is malformed, or something that it refers to is missing.</exception>
    public Asset? Load(string name, Type type)
    {
        if (Locate(name, type) is not var (fileName, format))
            return null;
        if (loaded.TryGetValue((fileName, format), out var known) && !known.Asset.IsDestroyed)
            return known.Asset;

        var file = OpenFile(fileName);
        try
        {
            // Entered before its references are followed, since they may lead back here.
            var asset = format.Load(file);
            loaded[(fileName, format)] = (asset, file);
            foreach (var reference in file.References)
                reference.Resolve();
            file.Link();
            return asset;
        }
        catch
        {
            file.DestroyAssets();
            throw;
        }
    }

    /// <summary>Closes the bundle. The assets loaded from it are destroyed, or else stay with whoever holds them.</summary>
    public void Unload(bool withAssets)
    {
        OpenBundles.Remove(this);
        if (withAssets)
        {
            foreach (var (_, file) in loaded.Values)
                file.DestroyAssets();
        }

        loaded.Clear();
        files.Clear();
        archive.Dispose();
    }

    public override string ToString() => $"{Name} (Bundle)";

    internal static Bundle? FindOpen(string name) => OpenBundles.FindLast(bundle => bundle.Name == name);

    internal static Bundle Read(string path)
    {
        try
        {
            // A file that changed under an open bundle would mix two versions, so it is read whole, as it is now.
            var bytes = new MemoryStream(PackagedFile.ReadAllBytes(path), writable: false);
            return new Bundle(path, new ZipArchive(bytes));
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException(path, "this bundle is missing.", exception);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new ContentException(path, $"this bundle is damaged. {exception.Message}", exception);
        }
    }

    internal ContentFile? FindFile(string name, Type type) => Locate(name, type) is var (fileName, _) ? OpenFile(fileName) : null;

    private ContentFile OpenFile(string fileName) => new($"{Name}/{fileName}", Inflate(fileName));

    /// <exception cref="ContentException">The entry is damaged, or larger than any entry may be.</exception>
    private byte[] Inflate(string fileName)
    {
        try
        {
            // The entries share the archive's one stream.
            lock (archive)
                return PackagedFile.ReadAllBytes(files[fileName]);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            throw new ContentException(path, $"this bundle is damaged. {exception.Message}", exception);
        }
    }

    private (string FileName, AssetFormat Format)? Locate(string name, Type type)
    {
        foreach (var fileName in fileNamesByAsset[name].Prepend(name).Where(files.ContainsKey))
        {
            if (AssetFormat.For(fileName, type) is { } format)
                return (fileName, format);
        }

        return null;
    }
}
