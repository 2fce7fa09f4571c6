namespace Corvane.Client;

/// <summary>
/// The folders that the names of a list are in. The folders of a name are found in the time that it takes to read it,
/// however deep it is: the hash of a folder is made from that of its parent, and a name stops at the first of its folders
/// that is known already. The folders are slices of the names, which must stay as they are. Each folder keeps the number
/// of the first name that is in it.
/// </summary>
internal sealed class FolderSet
{
    private readonly Dictionary<Folder, int> folders = new(new FolderComparer());
    private readonly List<Folder> found = [];

    /// <summary>Adds the folders of a file: "/a" and "/a/b" of "/a/b/c".</summary>
    public void AddFoldersOf(string name, int number)
    {
        found.Clear();
        var hash = 0;
        for (var slash = name.IndexOf('/', 1); slash > 0; slash = name.IndexOf('/', slash + 1))
        {
            var start = found.Count == 0 ? 1 : found[^1].Name.Length + 1;
            hash = HashOfStep(hash, name.AsSpan(start..slash));
            found.Add(new Folder(name.AsMemory(..slash), hash));
        }

        // The deepest first: once one is known, so are those above it.
        for (var i = found.Count - 1; i >= 0 && folders.TryAdd(found[i], number); i--)
        {
        }
    }

    /// <summary>When a name, such as "/a/b", is that of a folder: the number of the first name in it.</summary>
    public int? FirstIn(ReadOnlyMemory<char> name)
    {
        var hash = 0;
        foreach (var step in name.Span[1..].Split('/'))
            hash = HashOfStep(hash, name.Span[1..][step]);
        return folders.TryGetValue(new Folder(name, hash), out var number) ? number : null;
    }

    private static int HashOfStep(int folderHash, ReadOnlySpan<char> step) =>
        HashCode.Combine(folderHash, string.GetHashCode(step));

    private readonly record struct Folder(ReadOnlyMemory<char> Name, int Hash);

    private sealed class FolderComparer : IEqualityComparer<Folder>
    {
        public bool Equals(Folder x, Folder y) => x.Hash == y.Hash && x.Name.Span.SequenceEqual(y.Name.Span);

        public int GetHashCode(Folder folder) => folder.Hash;
    }
}
