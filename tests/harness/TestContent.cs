using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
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

    private readonly SortedDictionary<string, byte[]?> changes = new(StringComparer.Ordinal);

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

    private string Key => Convert.ToHexStringLower(MD5.HashData(JsonSerializer.SerializeToUtf8Bytes(changes)))[..12];

    /// <summary>The text of a file of the content folder; null takes the file away.</summary>
    public string? this[string path]
    {
        get => changes.GetValueOrDefault(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
        set => changes[path] = value is null ? null : Encoding.UTF8.GetBytes(value);
    }

    /// <summary>Adds or replaces a file that is not text.</summary>
    public TestContent With(string path, byte[] bytes)
    {
        changes[path] = bytes;
        return this;
    }

    /// <summary>A copy in which the file has this text, unless it was replaced or taken away already.</summary>
    public TestContent WithDefault(string path, string text)
    {
        var copy = new TestContent { [path] = text };
        foreach (var (changedPath, bytes) in changes)
            copy.changes[changedPath] = bytes;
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

        foreach (var (path, bytes) in changes.Where(change => change.Value is not null))
            File.WriteAllBytes(Prepare(path), bytes!);

        string Prepare(string path)
        {
            var target = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            return target;
        }
    }
}
