using System.Runtime.InteropServices;

namespace Corvane.Protocol;

/// <summary>The entries of a message that the catalogue does not know, byte for byte and in the order of their arrival.</summary>
public sealed class UnrecognisedFields
{
    private readonly List<byte> entries = [];

    public ReadOnlySpan<byte> Bytes => CollectionsMarshal.AsSpan(entries);

    /// <summary>Adds whole entries, each with its key.</summary>
    public void Append(ReadOnlySpan<byte> bytes) => entries.AddRange(bytes);

    public void Clear() => entries.Clear();
}
