using Corvane.Lua;

namespace Corvane.Packer;

/// <summary>Sorts the files of a content folder into their bundles.</summary>
internal sealed class ContentFolder
{
    private readonly SortedDictionary<string, SourceBundle> bundles = new(StringComparer.Ordinal);
    private readonly string root;

    public ContentFolder(string root)
    {
        this.root = root;
        if (!Directory.Exists(root))
            throw new ContentException(root, "there is no such content folder.");

        Into(BundleNames.Scripts).Add($"Assets/Lua/{StartScript.FileName}.txt", new(StartScript.FileName, StartScript.Source));
        foreach (var (path, file) in Read("Lua").Where(script => script.Path.EndsWith(".lua", StringComparison.Ordinal)))
            Into(BundleNames.Scripts).Add($"Assets/Lua/{path}.txt", file);

        foreach (var (path, file) in Read("res"))
            Into(BundleNames.OfAssetPath(Path.GetDirectoryName(path)!)).Add(Path.GetFileName(path), file);

        foreach (var (_, file) in Read("scenes").Where(scene => scene.Path.EndsWith(".json", StringComparison.Ordinal)))
            Into(BundleNames.OfScene(file.Name)).Add(file.Name + SceneAsset.Ending, file);

        foreach (var (path, file) in Read("builtin"))
            BuiltInBundle.Add(path, file);
    }

    public SourceBundle BuiltInBundle { get; } = new(BuiltIn.BundleName);

    /// <summary>The files that ship as they are, such as voxel databases, by their paths in the package.</summary>
    public IEnumerable<(string Name, byte[] Bytes)> PlainFiles =>
        Read("assets").Select(each => (NameInPackage($"assets/{each.Path}"), each.File.Bytes));

    /// <summary>The bundles of the resource root, by name.</summary>
    public IReadOnlyDictionary<string, SourceBundle> Bundles => bundles;

    /// <summary>
    /// The paths of the files below a folder, relative to it and in a fixed order, but for hidden ones and backups.
    /// </summary>
    public static IEnumerable<string> List(string folder) => !Directory.Exists(folder)
        ? []
        : Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Where(path => !path.EndsWith('~'))
            .Select(path => Path.GetRelativePath(folder, path))
            .Order(StringComparer.Ordinal);

    private IEnumerable<(string Path, ContentFile File)> Read(string subfolder)
    {
        var folder = Path.Combine(root, subfolder);
        return List(folder).Select(path =>
            (path, new ContentFile(Path.Combine(folder, path), File.ReadAllBytes(Path.Combine(folder, path)))));
    }

    private string NameInPackage(string path) =>
        $"{path}/".StartsWith($"{ApplicationPackage.ResourceRoot}/", StringComparison.Ordinal)
            ? throw new ContentException(Path.Combine(root, path), $"\"{ApplicationPackage.ResourceRoot}\" is for the bundles.")
            : path;

    private SourceBundle Into(string name) => bundles.GetValueOrDefault(name) ?? (bundles[name] = new SourceBundle(name));
}
