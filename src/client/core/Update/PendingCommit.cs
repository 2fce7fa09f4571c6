using System.Text.Json;

namespace Corvane.Client;

/// <summary>
/// The note that a complete download is being moved into the persistent copy. While it exists the copy is a mixture of two
/// versions that may not even start, so a start that finds it finishes the move first.
/// </summary>
/// <param name="Files">The entries to move from the temporary folder.</param>
internal sealed record PendingCommit(string ResourceVersion, int CoreVersion, string List, string[] Files)
{
    public static bool Exists => File.Exists(NotePath);

    private static string NotePath => Folders.PrivateData + "/commit.json";

    /// <exception cref="FormatException">The note is damaged.</exception>
    public static PendingCommit Read()
    {
        var strict = new JsonSerializerOptions { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };
        try
        {
            return JsonSerializer.Deserialize<PendingCommit>(File.ReadAllBytes(NotePath), strict) ?? throw new JsonException();
        }
        catch (JsonException failure)
        {
            throw new FormatException($"{NotePath} is damaged.", failure);
        }
    }

    public static void Forget() => File.Delete(NotePath);

    public void Record() => AtomicFile.WriteAllBytes(NotePath, JsonSerializer.SerializeToUtf8Bytes(this));
}
