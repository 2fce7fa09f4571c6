using System.Text;

namespace Corvane.Engine;

/// <summary>Replaces files by write-then-rename: killed at any moment, the file is whole, either old or new.</summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlyMemory<byte> bytes) => Write(path, stream => stream.Write(bytes.Span));

    /// <summary>Creates the file's folder if need be. When <paramref name="fill"/> throws, the old file stays.</summary>
    public static void Write(string path, Action<Stream> fill)
    {
        using var draft = new FileDraft(path);
        fill(draft.Stream);
        draft.Commit();
    }
}
