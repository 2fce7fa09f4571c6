namespace Corvane.Protocol;

/// <summary>
/// The base of every message of the catalogue. A message is plain data for one thread at a time; each type adds its fields
/// and a static <c>Decode</c>.
/// </summary>
public abstract class ProtocolMessage
{
    /// <summary>How many messages may lie one inside the other, the outermost included.</summary>
    public const int MaxDepth = 100;

    private UnrecognisedFields? unrecognised;

    /// <summary>The fields that were read but are not in the catalogue. They are written again after the known ones.</summary>
    public UnrecognisedFields Unrecognised => unrecognised ??= new UnrecognisedFields();

    /// <summary>What <see cref="Unrecognised"/> holds, without creating it.</summary>
    internal ReadOnlySpan<byte> UnrecognisedBytes => unrecognised is null ? default : unrecognised.Bytes;

    /// <exception cref="MessageEncodingException">
    /// An enumeration field holds no member, a list holds null, or the nesting is too deep.
    /// </exception>
    public byte[] Encode() => WireWriter.Encode(this);

    /// <summary>
    /// Reads bytes into this message: values are replaced, sub-messages merged and lists extended. If the bytes cannot be
    /// decoded, the message stays as it was.
    /// </summary>
    /// <exception cref="MessageDecodingException">The bytes are not a message of this type.</exception>
    public void Merge(byte[] bytes)
    {
        // Whether decoding fails depends on the bytes alone, so a rehearsal on a blank message tells.
        WireReader.Decode(Catalogue.Create(GetType()), bytes);
        WireReader.Decode(this, bytes);
    }

    internal abstract void WriteFields(WireWriter writer);

    internal abstract void ReadFields(ref WireReader reader);
}
