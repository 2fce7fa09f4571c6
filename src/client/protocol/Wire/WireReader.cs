using System.Runtime.CompilerServices;
using System.Text;
using Google.Protobuf;
using static Google.Protobuf.WireFormat;

namespace Corvane.Protocol;

/// <summary>Decodes bytes that nobody vouches for: every length is checked against what is left before it is used.</summary>
internal struct WireReader
{
    private const string Truncated = "the input ends inside a field";
    private const string Overlong = "a varint is too long";
    private const int LongestKey = 5;

    private readonly byte[] bytes;
    private readonly CodedInputStream input;
    private readonly ProtocolMessage root;
    private int messageEnd;
    private int depth;
    private int fieldStart;
    private uint key;

    private WireReader(ProtocolMessage root, byte[] bytes)
    {
        this.root = root;
        this.bytes = bytes;
        input = new CodedInputStream(bytes);
        messageEnd = bytes.Length;
        depth = 1;
    }

    public readonly int FieldNumber => GetTagFieldNumber(key);

    private readonly int Position => (int)input.Position;

    public static T Decode<T>(T message, byte[] bytes) where T : ProtocolMessage
    {
        var reader = new WireReader(message, bytes);
        try
        {
            message.ReadFields(ref reader);
            return message;
        }
        catch (InvalidProtocolBufferException refusal)
        {
            throw reader.Failure(Reason(refusal));
        }
    }

    /// <summary>
    /// Checks bytes that are to be kept as a message's unrecognised fields: whole entries, none of them a field that the
    /// message knows, since a peer would read that as its own.
    /// </summary>
    /// <exception cref="MessageDecodingException">An entry is cut short or malformed, or is a field of the message.</exception>
    public static void CheckUnrecognised(Type type, byte[] bytes)
    {
        var reader = new WireReader(Catalogue.Create(type), bytes);
        try
        {
            while (reader.NextField())
            {
                var start = reader.fieldStart;
                reader.KeepUnrecognised(reader.root);
                if (IsKnown(type, bytes[start..reader.Position]))
                {
                    throw reader.Failure(
                        $"field {reader.FieldNumber} is a field of {Catalogue.NameOf(type)}, not an unrecognised one");
                }
            }
        }
        catch (InvalidProtocolBufferException refusal)
        {
            throw reader.Failure(Reason(refusal));
        }
    }

    /// <summary>Reads the next key; false at the end of the message.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool NextField()
    {
        var position = Position;
        if (position >= messageEnd)
            return position == messageEnd ? false : throw Failure(Truncated);

        fieldStart = position;
        key = input.ReadTag();
        if (Position - position >= LongestKey)
            CheckLongKey();
        return true;
    }

    public readonly int ReadInt32() => Expect(WireType.Varint).ReadInt32();

    public readonly long ReadInt64() => Expect(WireType.Varint).ReadInt64();

    public readonly uint ReadUInt32() => Expect(WireType.Varint).ReadUInt32();

    public readonly ulong ReadUInt64() => Expect(WireType.Varint).ReadUInt64();

    public readonly int ReadSInt32() => Expect(WireType.Varint).ReadSInt32();

    public readonly bool ReadBool() => Expect(WireType.Varint).ReadBool();

    public readonly float ReadFloat() => Expect(WireType.Fixed32).ReadFloat();

    public readonly T ReadEnum<T>() where T : struct, Enum
    {
        var number = ReadInt32();
        var value = Unsafe.BitCast<int, T>(number);
        return Members<T>.Contain(number) ? value : throw Failure(Catalogue.NotAMember(value));
    }

    /// <summary>Bytes that are not UTF-8 become replacement characters: one bad name must not cost a whole list.</summary>
    public readonly string ReadString()
    {
        // Most texts are ASCII, which only needs widening.
        var text = ReadPayload();
        return Ascii.IsValid(text) ? Encoding.Latin1.GetString(text) : Encoding.UTF8.GetString(text);
    }

    public readonly byte[] ReadBytes() => ReadPayload().ToArray();

    public void ReadMessage(ProtocolMessage message)
    {
        if (++depth > ProtocolMessage.MaxDepth)
            throw Failure($"messages are nested more than {ProtocolMessage.MaxDepth} deep");
        var outerEnd = messageEnd;
        messageEnd = EnterPayload();
        message.ReadFields(ref this);
        messageEnd = outerEnd;
        depth--;
    }

    /// <summary>Starts on the numbers of one entry of a list: several if it is packed, else one.</summary>
    public (int End, bool Packed) BeginRun(bool fixedWidth = false)
    {
        if (GetTagWireType(key) != WireType.LengthDelimited)
            return (Position + 1, false);

        var end = EnterPayload();
        key = MakeTag(FieldNumber, fixedWidth ? WireType.Fixed32 : WireType.Varint);
        return (end, true);
    }

    public readonly bool InRun((int End, bool Packed) run) =>
        run.Packed && Position > run.End ? throw Failure(Truncated) : Position < run.End;

    public readonly T Append<T>(List<T> list, T element)
    {
        // Most lists that have one element have a page of them.
        if (list.Capacity == 0)
            list.Capacity = 8;
        list.Add(element);
        return element;
    }

    public readonly void KeepUnrecognised(ProtocolMessage message)
    {
        switch (GetTagWireType(key))
        {
            case WireType.LengthDelimited:
                ReadPayload();
                break;
            case WireType.Varint or WireType.Fixed32 or WireType.Fixed64 or WireType.StartGroup:
                input.SkipLastField();
                break;
            default:
                throw WrongWireType();
        }

        message.Unrecognised.Append(bytes.AsSpan(fieldStart..Position));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly CodedInputStream Expect(WireType type) => GetTagWireType(key) == type ? input : throw WrongWireType();

    /// <summary>Reads a length and gives the position at which that many bytes end.</summary>
    private readonly int EnterPayload()
    {
        var length = Expect(WireType.LengthDelimited).ReadUInt64();
        var left = messageEnd - Position;
        return left >= 0 && length <= (ulong)left ? Position + (int)length : throw Failure(Truncated);
    }

    private readonly ReadOnlySpan<byte> ReadPayload()
    {
        // Skipping copies nothing, and shows where the payload ends. It starts after the last byte of the length.
        var lengthStart = Position;
        Expect(WireType.LengthDelimited).SkipLastField();
        var start = lengthStart + 1;
        while (bytes[start - 1] >= 0x80)
            start++;

        if (Position > messageEnd || ExceedsUInt32(lengthStart, start))
            throw Failure(Truncated);
        return bytes.AsSpan(start..Position);
    }

    private readonly void CheckLongKey()
    {
        if (ExceedsUInt32(fieldStart, Position))
            throw Failure(Overlong);
    }

    /// <summary>Keys and lengths are read as 32 bits, and higher bits would be dropped without a word.</summary>
    private readonly bool ExceedsUInt32(int varintStart, int varintEnd) =>
        varintEnd - varintStart >= LongestKey && bytes[varintStart + LongestKey - 1] > 0x0F;

    /// <summary>
    /// Whether a message reads one whole entry as a field of its own, or fails on it as it can only on its own.
    /// </summary>
    private static bool IsKnown(Type type, byte[] entry)
    {
        var alone = Catalogue.Create(type);
        try
        {
            Decode(alone, entry);
            return alone.UnrecognisedBytes.Length != entry.Length;
        }
        catch (MessageDecodingException)
        {
            return true;
        }
    }

    /// <summary>The library tells its refusals apart by their texts alone, and those speak of its own classes.</summary>
    private static string Reason(InvalidProtocolBufferException refusal) => refusal.Message switch
    {
        var text when text.Contains("ended unexpectedly") || text.Contains("negative size") => Truncated,
        var text when text.Contains("malformed varint") => Overlong,
        var text when text.Contains("invalid tag") => "the field number is 0",
        var text when text.Contains("levels of nesting") => "groups are nested too deep",
        var text when text.Contains("Mismatched end-group") => "a group ends with another's field number",
        var text => text,
    };

    private readonly MessageDecodingException WrongWireType() =>
        Failure($"field {FieldNumber} cannot have wire type {(int)GetTagWireType(key)}");

    private readonly MessageDecodingException Failure(string reason) =>
        new($"cannot decode {Catalogue.NameOf(root.GetType())} at byte {fieldStart}: {reason}")
        {
            Offset = fieldStart,
            Reason = reason,
        };
}
