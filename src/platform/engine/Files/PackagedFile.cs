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

    /// <summary>The most that one entry may inflate to. No asset of a phone game comes near it.</summary>
    internal const long EntryLimit = 256L << 20;

    /// <exception cref="InvalidDataException">The entry is too large, or not what its header says.</exception>
    internal static byte[] ReadAllBytes(ZipArchiveEntry entry)
    {
        // The stated length bounds the allocation, and the framework's reader inflates no further than it.
        if (entry.Length > EntryLimit)
        {
            throw new InvalidDataException(
                $"The entry {entry.FullName} would inflate to {entry.Length} bytes, past the limit of {EntryLimit}.");
        }

        var content = new byte[entry.Length];
        try
        {
            using var source = entry.Open();
            source.ReadExactly(content);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException($"The entry {entry.FullName} is shorter than its header says.");
        }

        // The framework's reader does not look at the checksum, which is also what shows an entry longer than stated.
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
