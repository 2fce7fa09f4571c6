using System.IO.Compression;
using System.IO.Hashing;

namespace Corvane.Engine;

/// <summary>Reads plain files and those inside a package alike: "app.zip!assets/a" is the entry "assets/a" of app.zip.</summary>
public static class PackagedFile
{
    public static byte[] ReadAllBytes(string path)
    {
        if (!TrySplit(path, out var package, out var name))
            return File.ReadAllBytes(path);

        using var archive = ZipFile.OpenRead(package);
        var entry = archive.GetEntry(name) ?? throw new FileNotFoundException($"Could not find file '{path}'.", path);
        return ReadAllBytes(entry);
    }

    public static Stream OpenRead(string path) =>
        TrySplit(path, out _, out _) ? new MemoryStream(ReadAllBytes(path), writable: false) : File.OpenRead(path);

    internal static byte[] ReadAllBytes(ZipArchiveEntry entry)
    {
        // The entry's stated length is not trusted with an allocation.
        using var source = entry.Open();
        using var bytes = new MemoryStream();
        source.CopyTo(bytes);

        // The framework's reader does not look at the checksum.
        var content = bytes.ToArray();
        return Crc32.HashToUInt32(content) == entry.Crc32
            ? content
            : throw new InvalidDataException($"The checksum of {entry.FullName} is wrong.");
    }

    private static bool TrySplit(string path, out string package, out string name)
    {
        // A folder's name may hold a "!" as well; the package is the part that is a file.
        for (var mark = path.IndexOf('!'); mark >= 0; mark = path.IndexOf('!', mark + 1))
        {
            (package, name) = (path[..mark], path[(mark + 1)..].TrimStart('/'));
            if (File.Exists(package))
                return true;
        }

        (package, name) = ("", "");
        return false;
    }
}
