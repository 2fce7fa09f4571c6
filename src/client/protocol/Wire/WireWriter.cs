using System.Runtime.CompilerServices;
using Google.Protobuf;
using static Google.Protobuf.WireFormat;

namespace Corvane.Protocol;

/// <summary>
/// Encodes a message in one pass, into a buffer that its thread keeps. Nothing is measured beforehand: a sub-message gets as
/// many bytes for its length as the last one of its type needed, and is moved along afterwards if that was wrong.
/// </summary>
internal sealed class WireWriter
{
    private const int LargestKeptBuffer = 1 << 20;

    [ThreadStatic]
    private static WireWriter? idle;

    private readonly MemoryStream buffer = new();
    private readonly CodedOutputStream output;
    private ProtocolMessage? current;
    private int depth;

    private WireWriter() => output = new CodedOutputStream(buffer);

    public static byte[] Encode(ProtocolMessage message)
    {
        // A writer that fails half-way is not put back.
        var writer = idle ?? new WireWriter();
        idle = null;

        writer.WriteBody(message);
        var bytes = writer.buffer.ToArray();

        writer.buffer.SetLength(0);
        if (bytes.Length <= LargestKeptBuffer)
            idle = writer;
        return bytes;
    }

    public void WriteInt32(int number, int value) => Key(number, WireType.Varint).WriteInt32(value);

    public void WriteInt64(int number, long value) => Key(number, WireType.Varint).WriteInt64(value);

    public void WriteUInt32(int number, uint value) => Key(number, WireType.Varint).WriteUInt32(value);

    public void WriteUInt64(int number, ulong value) => Key(number, WireType.Varint).WriteUInt64(value);

    public void WriteSInt32(int number, int value) => Key(number, WireType.Varint).WriteSInt32(value);

    public void WriteBool(int number, bool value) => Key(number, WireType.Varint).WriteBool(value);

    public void WriteFloat(int number, float value) => Key(number, WireType.Fixed32).WriteFloat(value);

    public void WriteEnum<T>(int number, T value) where T : struct, Enum
    {
        var member = Unsafe.BitCast<T, int>(value);
        if (!Members<T>.Contain(member))
            throw Failure($"in field {number}, {Catalogue.NotAMember(value)}");
        WriteInt32(number, member);
    }

    public void WriteString(int number, string? value)
    {
        if (value is not null)
            Key(number, WireType.LengthDelimited).WriteString(value);
    }

    public void WriteBytes(int number, byte[]? value)
    {
        if (value is null)
            return;
        Key(number, WireType.LengthDelimited).WriteLength(value.Length);
        output.Flush();
        buffer.Write(value);
    }

    public void WriteMessage<T>(int number, T? value) where T : ProtocolMessage
    {
        if (value is null)
            return;

        Key(number, WireType.LengthDelimited);
        var reserved = LengthGuess<T>.Bytes;
        for (var i = 0; i < reserved; i++)
            output.WriteRawTag(0);
        var start = (int)output.Position;
        WriteBody(value);

        var length = (int)buffer.Length - start;
        var needed = CodedOutputStream.ComputeLengthSize(length);
        if (needed != reserved)
        {
            LengthGuess<T>.Bytes = needed;
            var shift = needed - reserved;
            if (shift > 0)
                buffer.SetLength(buffer.Length + shift);
            Buffer.BlockCopy(buffer.GetBuffer(), start, buffer.GetBuffer(), start + shift, length);
            if (shift < 0)
                buffer.SetLength(buffer.Length + shift);
        }

        PutLength(buffer.GetBuffer().AsSpan(start - reserved, needed), length);
        buffer.Position = buffer.Length;
    }

    /// <summary>Checks an element of a list, which unlike a field cannot be unset.</summary>
    public T Element<T>(T? element) where T : class => element ?? throw Failure("a list holds null");

    /// <summary>Writes the fields of a message, and leaves all that was written in the buffer.</summary>
    private void WriteBody(ProtocolMessage message)
    {
        if (++depth > ProtocolMessage.MaxDepth)
            throw Failure($"messages are nested more than {ProtocolMessage.MaxDepth} deep");
        var outer = current;
        current = message;

        message.WriteFields(this);
        output.Flush();
        if (message.UnrecognisedBytes is { IsEmpty: false } unrecognised)
            buffer.Write(unrecognised);

        current = outer;
        depth--;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private CodedOutputStream Key(int number, WireType type)
    {
        var key = MakeTag(number, type);
        if (key < 0x80)
            output.WriteRawTag((byte)key);
        else
            output.WriteTag(key);
        return output;
    }

    // The same varint as the stream's own, written in place: through the stream it would cost a flush for each record, which
    // made a page of records about 5% slower to encode.
    private static void PutLength(Span<byte> target, int length)
    {
        var value = (uint)length;
        for (var i = 0; i < target.Length - 1; i++, value >>= 7)
            target[i] = (byte)(value | 0x80);
        target[^1] = (byte)value;
    }

    private MessageEncodingException Failure(string reason) =>
        new($"cannot encode {Catalogue.NameOf(current!.GetType())}: {reason}");

    /// <summary>How many bytes the length of the last message of a type took; a guess, so threads may race for it.</summary>
    private static class LengthGuess<T>
    {
        public static int Bytes = 1;
    }
}
