using System.Text;

namespace Corvane.Engine;

/// <summary>Reads a file that is meant to be small. One that is huge, or endless, is refused before it fills memory.</summary>
internal static class SmallFile
{
    /// <summary>The file's text, read as <see cref="File.ReadAllText(string)"/> would; null when it holds more than
    /// <paramref name="limit"/> bytes.</summary>
    public static string? ReadAllText(string path, int limit)
    {
        using var file = File.OpenRead(path);
        if (file.CanSeek && file.Length > limit)
            return null;

        // A pipe or a device states no length, and a file may grow while it is read: what counts is what comes.
        var bytes = new MemoryStream();
        var buffer = new byte[Math.Min(limit + 1, 1 << 16)];
        for (int read; (read = file.Read(buffer)) > 0;)
        {
            if (bytes.Length + read > limit)
                return null;
            bytes.Write(buffer, 0, read);
        }

        bytes.Position = 0;
        using var text = new StreamReader(bytes, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return text.ReadToEnd();
    }
}
