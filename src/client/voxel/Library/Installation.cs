using System.Security.Cryptography;

namespace Corvane.Voxel;

/// <summary>Checks of the voxel library's files.</summary>
public static class Installation
{
    /// <summary>The SHA-256 digest of a file, or null when it cannot be read.</summary>
    public static byte[]? GetChecksum(string file)
    {
        try
        {
            using var stream = PackagedFile.OpenRead(file);
            return SHA256.HashData(stream);
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Does nothing: the library is part of the application.</summary>
    public static void ValidateAndFix() { }
}
