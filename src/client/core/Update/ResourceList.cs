using System.Globalization;
using DownloadInfo = Corvane.Client.CorvaneGameManager.DownloadInfo;
using Entry = System.Collections.Generic.KeyValuePair<string, Corvane.Client.CorvaneGameManager.DownloadInfo>;

namespace Corvane.Client;

/// <summary>The text of a "files.txt": one line <c>name|md5|size</c> for each file of a resource root.</summary>
internal static class ResourceList
{
    public const string FileName = "/files.txt";

    /// <summary>Reads a list that comes from outside, and so counts only if every line is sound.</summary>
    /// <exception cref="FormatException">A line is malformed, or its name is unsafe or repeated.</exception>
    public static Dictionary<string, DownloadInfo> Parse(string text)
    {
        var entries = new Dictionary<string, DownloadInfo>();
        var folders = new HashSet<string>();
        foreach (var line in Lines(text))
        {
            if (ParseLine(line) is not var (name, info) || !entries.TryAdd(name, info))
                throw new FormatException($"This line of the resource list is malformed: {line}");

            // No installation could hold both.
            var ownFolders = FoldersOf(name).ToArray();
            if (folders.Contains(name) || ownFolders.Any(entries.ContainsKey))
                throw new FormatException($"This line of the resource list makes a file of a folder, or a folder of a file: {line}");
            folders.UnionWith(ownFolders);
        }

        return entries;
    }

    /// <summary>The sound entries of a list that the client wrote itself. A missing list has none.</summary>
    public static IEnumerable<Entry> ReadOwn(string path) => ReadLines(path).Select(ParseLine).OfType<Entry>();

    public static string[] ReadLines(string path) => File.Exists(path) ? Lines(File.ReadAllText(path)) : [];

    public static Entry? ParseLine(string line) =>
        line.Split('|') is [var name, { Length: > 0 } md5, var size, ..]
        && IsSafeName(name)
        && int.TryParse(size, NumberStyles.None, CultureInfo.InvariantCulture, out var length)
            ? new Entry(name, new DownloadInfo(md5, length))
            : null;

    public static string Line(string name, DownloadInfo info) => $"{name}|{info.md5}|{info.lens}\r\n";

    /// <summary>Whether the list has that file with the same digest.</summary>
    public static bool Holds(this Dictionary<string, DownloadInfo> list, Entry entry) =>
        list.TryGetValue(entry.Key, out var listed) && listed.md5 == entry.Value.md5;

    /// <summary>A copy of the list that leaves out the files which those entries have with the same digest.</summary>
    public static Dictionary<string, DownloadInfo> Without(this Dictionary<string, DownloadInfo> list, IEnumerable<Entry> had) =>
        new(list.ExceptBy(had.Where(list.Holds).Select(entry => entry.Key), entry => entry.Key));

    /// <summary>"/a/b/c" is in the folders "/a" and "/a/b".</summary>
    public static IEnumerable<string> FoldersOf(string name)
    {
        for (var slash = name.IndexOf('/', 1); slash > 0; slash = name.IndexOf('/', slash + 1))
            yield return name[..slash];
    }

    private static string[] Lines(string text) => text.Split(["\r\n", "\n"], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Names are appended to folders, so none may lead out of one, nor take the place of the list itself.</summary>
    private static bool IsSafeName(string name) =>
        name is ['/', .. var steps] and not FileName
        && steps.Split('/').All(step => step is not ("" or "." or ".."))
        && !name.Any(character => character == '\\' || char.IsControl(character));
}
