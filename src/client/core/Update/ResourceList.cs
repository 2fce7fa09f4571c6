using System.Globalization;
using System.Text;
using DownloadInfo = Corvane.Client.CorvaneGameManager.DownloadInfo;
using Entry = System.Collections.Generic.KeyValuePair<string, Corvane.Client.CorvaneGameManager.DownloadInfo>;

namespace Corvane.Client;

/// <summary>The text of a "files.txt": one line <c>name|md5|size</c> for each file of a resource root.</summary>
internal static class ResourceList
{
    public const string FileName = "/files.txt";

    /// <summary>The most bytes of UTF-8 in a name: Linux takes no longer path (PATH_MAX, less the closing zero).</summary>
    public const int LongestName = 4095;

    /// <summary>The most bytes of UTF-8 in the name of one folder or file: Linux file systems take no more (NAME_MAX).</summary>
    public const int LongestStep = 255;

    private const int LongestShownLine = 160;

    /// <summary>
    /// Reads a list that comes from outside, and so counts only if every line is sound. It takes time and memory in
    /// proportion to the list, however deep its names.
    /// </summary>
    /// <exception cref="FormatException">A line is malformed, or its name is unsafe, too long or repeated.</exception>
    public static Dictionary<string, DownloadInfo> Parse(string text)
    {
        var entries = new Dictionary<string, DownloadInfo>();
        var folders = new FolderSet();
        foreach (var (number, line) in NumberedLines(text))
        {
            var problem = Read(line.Span, out var entry);
            if (problem is null && !entries.TryAdd(entry.Key, entry.Value))
                problem = "names a file that an earlier line names too";
            if (problem is not null)
                throw FirstClash(text, folders, before: number) ?? Refusal(number, line, problem);
            folders.AddFoldersOf(entry.Key, number);
        }

        return FirstClash(text, folders, before: int.MaxValue) is { } clash ? throw clash : entries;
    }

    /// <summary>The sound entries of a list that the client wrote itself. A missing list has none.</summary>
    public static IEnumerable<Entry> ReadOwn(string path) => ReadLines(path).Select(ParseLine).OfType<Entry>();

    /// <summary>The lines of a list, each decoded as it is needed. A missing list has none.</summary>
    public static IEnumerable<string> ReadLines(string path)
    {
        // A list may be as long as an answer may be, and its text would take twice its bytes.
        var bytes = File.Exists(path) ? File.ReadAllBytes(path).AsMemory() : default;
        if (bytes.Span.StartsWith(Encoding.UTF8.Preamble))
            bytes = bytes[Encoding.UTF8.Preamble.Length..];
        return NumberedLines(bytes, (byte)'\n', (byte)'\r').Select(line => Encoding.UTF8.GetString(line.Text.Span));
    }

    public static Entry? ParseLine(string line) => Read(line, out var entry) is null ? entry : null;

    public static string Line(string name, DownloadInfo info) => $"{name}|{info.md5}|{info.lens}\r\n";

    /// <summary>Whether the list has that file with the same digest.</summary>
    public static bool Holds(this Dictionary<string, DownloadInfo> list, Entry entry) =>
        list.TryGetValue(entry.Key, out var listed) && listed.md5 == entry.Value.md5;

    /// <summary>A copy of the list that leaves out the files which those entries have with the same digest.</summary>
    public static Dictionary<string, DownloadInfo> Without(this Dictionary<string, DownloadInfo> list, IEnumerable<Entry> had)
    {
        // A list may have a million entries, and a copy of the whole table is far quicker than adding them one by one.
        var left = new Dictionary<string, DownloadInfo>(list);
        foreach (var entry in had.Where(list.Holds))
            left.Remove(entry.Key);
        return left;
    }

    private static IEnumerable<(int Number, ReadOnlyMemory<char> Text)> NumberedLines(string text) =>
        NumberedLines(text.AsMemory(), '\n', '\r');

    /// <summary>The lines that are not empty, split on "\n" and "\r\n", each with its number in the text.</summary>
    private static IEnumerable<(int Number, ReadOnlyMemory<T> Text)> NumberedLines<T>(
        ReadOnlyMemory<T> text, T lineFeed, T carriageReturn) where T : IEquatable<T>
    {
        for (var number = 1; !text.IsEmpty; number++)
        {
            var end = text.Span.IndexOf(lineFeed);
            var line = end < 0 ? text : text[..end];
            text = end < 0 ? default : text[(end + 1)..];
            if (end >= 0 && line.Span is [.., var last] && last.Equals(carriageReturn))
                line = line[..^1];
            if (!line.IsEmpty)
                yield return (number, line);
        }
    }

    /// <summary>
    /// The refusal of the first line before that one to name a file which is a folder of an earlier line's, or a folder
    /// which is an earlier line's file: no installation could hold both. Once the folders of those lines are known, a second
    /// reading finds the files that are one.
    /// </summary>
    private static FormatException? FirstClash(string text, FolderSet folders, int before)
    {
        var clash = before;
        foreach (var (number, line) in NumberedLines(text).TakeWhile(line => line.Number < clash))
        {
            if (folders.FirstIn(line[..line.Span.IndexOf('|')]) is { } firstInFolder)
                clash = Math.Min(clash, Math.Max(number, firstInFolder));
        }

        if (clash == before)
            return null;
        var clashing = NumberedLines(text).First(line => line.Number == clash).Text;
        return Refusal(clash, clashing, "makes a file of a folder, or a folder of a file");
    }

    /// <summary>Reads one line; gives what is wrong with it, or null.</summary>
    private static string? Read(ReadOnlySpan<char> line, out Entry entry)
    {
        entry = default;
        var fields = line.Split('|');
        if (!fields.MoveNext())
            return "is malformed";
        var name = line[fields.Current];
        if (!fields.MoveNext() || line[fields.Current] is not { Length: > 0 } md5 || !fields.MoveNext())
            return "is malformed";
        if (!int.TryParse(line[fields.Current], NumberStyles.None, CultureInfo.InvariantCulture, out var length))
            return "is malformed";
        if (NameProblem(name) is { } problem)
            return problem;

        entry = new Entry(name.ToString(), new DownloadInfo(md5.ToString(), length));
        return null;
    }

    /// <summary>Names are appended to folders, so none may lead out of one, nor take the place of the list itself.</summary>
    private static string? NameProblem(ReadOnlySpan<char> name)
    {
        if (name is not ['/', ..] || name.SequenceEqual(FileName))
            return "is malformed";
        if (Encoding.UTF8.GetByteCount(name) is var bytes and > LongestName)
            return $"names a file by {bytes} bytes, more than a file system takes ({LongestName})";

        foreach (var range in name[1..].Split('/'))
        {
            var step = name[1..][range];
            if (!IsPlainStep(step))
                return "is malformed";
            if (Encoding.UTF8.GetByteCount(step) is var stepBytes and > LongestStep)
                return $"names a folder or file by {stepBytes} bytes, more than a file system takes ({LongestStep})";
        }

        return null;
    }

    private static bool IsPlainStep(ReadOnlySpan<char> step) =>
        step is not ("" or "." or "..")
        && !step.Contains('\\')
        && !step.ContainsAnyInRange('\0', '\u001f')
        && !step.ContainsAnyInRange('\u007f', '\u009f');

    /// <summary>Shows enough of a line to find it by, since a line may be as long as the list.</summary>
    private static FormatException Refusal(int number, ReadOnlyMemory<char> line, string problem)
    {
        var shown = line.Length <= LongestShownLine ? line.ToString() : $"{line[..LongestShownLine]}…";
        return new FormatException($"Line {number} of the resource list {problem}: {shown}");
    }
}
