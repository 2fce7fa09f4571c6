using System.Security.Cryptography;
using System.Text;

namespace Corvane.Packer;

/// <summary>The package that the client starts from, kept up to date with its content folder.</summary>
public static class ApplicationPackage
{
    internal const string ResourceRoot = "assets/Corvane";

    /// <summary>
    /// Packs the content into the folder unless that has been done since the content or the program last changed.
    /// The resources are written twice: into the package, as a phone has them, and beside it for the desktop.
    /// </summary>
    /// <returns>The path of the package.</returns>
    public static string Refresh(string contentFolder, string folder)
    {
        var package = Path.Combine(folder, "Corvane.pkg");
        var stampFile = Path.Combine(folder, "stamp");
        var stamp = StampOf(contentFolder);
        if (File.Exists(package) && File.Exists(stampFile) && File.ReadAllText(stampFile) == stamp)
            return package;

        var content = new PackedContent(contentFolder);
        content.WriteResourceRoot(Path.Combine(folder, ResourceRoot));
        foreach (var (name, bytes) in content.PlainFiles)
            AtomicFile.WriteAllBytes(Path.Combine(folder, name), bytes);
        AtomicFile.WriteAllBytes(package, content.ToPackage());
        AtomicFile.WriteAllText(stampFile, stamp);
        return package;
    }

    private static string StampOf(string contentFolder)
    {
        var files = ContentFolder.List(contentFolder)
            .Select(path => new FileInfo(Path.Combine(contentFolder, path)))
            .Concat(new DirectoryInfo(AppContext.BaseDirectory).GetFiles("Corvane.*.dll").OrderBy(file => file.Name));
        var listing = string.Concat(files.Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}\n"));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(listing)));
    }
}
