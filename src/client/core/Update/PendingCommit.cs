using System.Text.Json;

namespace Corvane.Client;

/// <summary>
/// The note that a complete download is being moved into the persistent copy. While it exists the copy is a mixture of two
/// versions that may not even start, so a start that finds it finishes the move first.
/// </summary>
/// <param name="Files">The entries to move from the temporary folder.</param>
internal sealed record PendingCommit(string ResourceVersion, int CoreVersion, string List, string[] Files)
{
    private static string NotePath => Folders.PrivateData + "/commit.json";

    public static PendingCommit? Find() =>
        File.Exists(NotePath) ? JsonSerializer.Deserialize<PendingCommit>(File.ReadAllBytes(NotePath)) : null;

    public static void Forget() => File.Delete(NotePath);

    public void Record() => AtomicFile.WriteAllBytes(NotePath, JsonSerializer.SerializeToUtf8Bytes(this));
}
