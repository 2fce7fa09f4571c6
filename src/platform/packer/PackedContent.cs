using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Corvane.Lua;

namespace Corvane.Packer;

/// <summary>
/// A content folder, checked and packed in memory. The components that it names must be in the <see cref="TypeCatalog"/>.
/// </summary>
public sealed class PackedContent
{
    private const string ListName = "files.txt";

    private readonly List<(string Name, byte[] Bytes)> resources = [];
    private readonly byte[] builtIn;

    /// <param name="folder">The content folder.</param>
    /// <param name="progress">Told the share of the work that is done, from 0 to 1.</param>
    /// <exception cref="ContentException">The first mistake in the content.</exception>
    public PackedContent(string folder, Action<double>? progress = null)
    {
        var content = new ContentFolder(folder);
        if (content.BuiltInBundle.Files.TryGetValue(Layers.FileName, out var layers))
            Layers.Define(layers);

        using var compiler = new LuaCompiler();
        Check(content.BuiltInBundle, content, compiler);
        builtIn = content.BuiltInBundle.ToZip();
        PlainFiles = [.. content.PlainFiles];
        foreach (var bundle in content.Bundles.Values)
        {
            Check(bundle, content, compiler);
            resources.Add((bundle.Name, bundle.ToZip()));
            progress?.Invoke((double)resources.Count / content.Bundles.Count);
        }

        resources.Add((BundleNames.Manifest, MakeManifest(content)));

        // Last, so that a server never lists a file that it does not have yet.
        resources.Add((ListName, Encoding.UTF8.GetBytes(string.Concat(resources.Select(ListLine)))));
    }

    internal IReadOnlyList<(string Name, byte[] Bytes)> PlainFiles { get; }

    /// <summary>Writes a resource root, which any static web server can serve. Other files in the folder stay.</summary>
    public void WriteResourceRoot(string folder)
    {
        foreach (var (name, bytes) in resources)
            AtomicFile.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    /// <summary>The application package: the built-in resources, and the resource root under "assets/Corvane".</summary>
    internal byte[] ToPackage() => Zip.Write(
        "",
        resources.Select(file => ($"{ApplicationPackage.ResourceRoot}/{file.Name}", file.Bytes))
            .Concat(PlainFiles)
            .Prepend((BuiltIn.BundleName, builtIn)));

    private static string ListLine((string Name, byte[] Bytes) file) =>
        $"/{file.Name}|{Convert.ToHexStringLower(MD5.HashData(file.Bytes))}|{file.Bytes.Length}\r\n";

    private static byte[] MakeManifest(ContentFolder content)
    {
        var needs = content.Bundles.ToDictionary(bundle => bundle.Key, bundle => bundle.Value.AllNeeds());
        var manifest = new { Dependencies = needs };
        var json = JsonSerializer.SerializeToUtf8Bytes(manifest, new JsonSerializerOptions { WriteIndented = true });
        return Zip.Write(BundleNames.Manifest, [(BundleManifest.AssetName + BundleManifest.Ending, json)]);
    }

    /// <summary>Reads every file as the client would, compiles every script, and follows the references.</summary>
    private static void Check(SourceBundle bundle, ContentFolder content, LuaCompiler compiler)
    {
        foreach (var (entryName, file) in bundle.Files)
        {
            AssetFormat.For(entryName, typeof(Asset))!.Load(file).DestroyNow();
            if (bundle.Name == BundleNames.Scripts)
                Compile(file, compiler);
            foreach (var reference in file.References)
                Follow(reference, bundle, content);
        }
    }

    /// <exception cref="ContentException">The script does not compile, so that it would fail wherever it is required.</exception>
    private static void Compile(ContentFile script, LuaCompiler compiler)
    {
        if (compiler.Check(script.Bytes) is (var line, var message))
            throw new ContentException(line > 0 ? $"{script.Path}:{line}" : script.Path, message);
    }

    private static void Follow(AssetReference reference, SourceBundle from, ContentFolder content)
    {
        if (reference.IsBuiltIn && BuiltIn.IsDeclared(reference.AssetName, reference.Type))
            return;

        var home = reference.IsBuiltIn ? content.BuiltInBundle : content.Bundles.GetValueOrDefault(reference.BundleName);
        if (home is null || !home.Holds(reference.AssetName, reference.Type))
            throw reference.NotFound();
        if (reference.IsBuiltIn)
            return;
        if (from == content.BuiltInBundle)
            throw reference.Error($"a built-in resource can refer only to built-in ones, not to \"{reference.Address}\".");
        from.Needs.Add(home);
    }
}
