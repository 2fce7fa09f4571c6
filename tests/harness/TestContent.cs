using System.Security.Cryptography;
using System.Text;
using Corvane.App;
using Corvane.Packer;

namespace Corvane.Harness;

/// <summary>
/// The sample's content with some files added or replaced: <c>new TestContent { ["Lua/Main.lua"] = "..." }</c>.
/// Each distinct content is written and packed once for all the tests of an assembly.
/// </summary>
public sealed class TestContent
{
    private static readonly TemporaryFolder Cache = new();

    private readonly SortedDictionary<string, string?> changes = new(StringComparer.Ordinal);

    static TestContent() => AppDomain.CurrentDomain.ProcessExit += (_, _) => Cache.Dispose();

    /// <summary>The content folder.</summary>
    public string Folder
    {
        get
        {
            var folder = Cache[Key];
            if (!Directory.Exists(folder))
                WriteTo(folder);
            return folder;
        }
    }

    /// <summary>The application package that is made from it.</summary>
    public string Package
    {
        get
        {
            TypeCatalog.Use(Composition.Assemblies);
            return ApplicationPackage.Refresh(Folder, Cache[Key + "-package"]);
        }
    }

    private string Key => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(string.Join('\0', changes))))[..12];

    /// <summary>The text of a file of the content folder; null takes the file away.</summary>
    public string? this[string path]
    {
        get => changes.GetValueOrDefault(path);
        set => changes[path] = value;
    }

    /// <summary>A copy in which the file has this text, unless it was replaced or taken away already.</summary>
    public TestContent WithDefault(string path, string text)
    {
        var copy = new TestContent { [path] = text };
        foreach (var (changedPath, changedText) in changes)
            copy[changedPath] = changedText;
        return copy;
    }

    /// <summary>Writes the resource root, as the "pack" command would.</summary>
    public void PackInto(string resourceRoot)
    {
        TypeCatalog.Use(Composition.Assemblies);
        new PackedContent(Folder).WriteResourceRoot(resourceRoot);
    }

    private void WriteTo(string folder)
    {
        foreach (var source in Directory.EnumerateFiles(Repository.Content, "*", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(Repository.Content, source);
            if (!changes.ContainsKey(path))
                File.Copy(source, Prepare(path));
        }

        foreach (var (path, text) in changes.Where(change => change.Value is not null))
            File.WriteAllText(Prepare(path), text);

        string Prepare(string path)
        {
            var target = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            return target;
        }
    }
}
