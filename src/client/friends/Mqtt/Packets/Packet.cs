/*
 * Represents a control packet in both directions as its first byte and its body. For sending, the
 * constructor combines type and flags, and WriteTo adds the length field between header and body.
 * For receiving, CheckHeader judges the first byte before the rest is read; ToMessage then decodes
 * a PUBLISH, and MessageId serves acknowledgements. Numbers and topics are read through Slice,
 * which throws InvalidDataException when the body is too short.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Corvane.Friends;

/// <summary>One control packet: its first byte, and all that follows the remaining length.</summary>
internal readonly record struct Packet(byte Header, byte[] Body)
{
    /// <summary>
    /// The largest value that four digits of seven bits can hold, 2^28 - 1.
    /// </summary>
    public const int MaxBodyLength = 268_435_455;
    public const byte RetainBit = 0x01;
    public const byte DuplicateBit = 0x08;

    /// <summary>
    /// Adds the flag bits that the type demands, so callers pass only optional ones: Subscribe
    /// becomes 8 &lt;&lt; 4 | 2 = 0x82.
    /// </summary>
    public Packet(PacketType type, byte[] body, int flags = 0)
        : this((byte)((int)type << 4 | RequiredFlags(type) | flags), body)
    {
    }

    public PacketType Type => (PacketType)(Header >> 4);
    public bool Duplicate => (Header & DuplicateBit) != 0;
    public byte QosLevel => (byte)(Header >> 1 & 3);
    public bool Retain => (Header & RetainBit) != 0;

    /// <summary>The id that an acknowledgement begins with.</summary>
    public ushort MessageId => NumberAt(0);

    /// <summary>Throws unless a broker may send a packet with this first byte.</summary>
    public static void CheckHeader(byte header, MqttProtocolVersion version)
    {
        var packet = new Packet(header, []);
        if (packet.Type is not (>= PacketType.ConnAck and <= PacketType.PubComp
            or PacketType.SubAck or PacketType.UnsubAck or PacketType.PingResp))
        {
            throw new MqttClientException(MqttClientErrorCode.WrongBrokerMessage);
        }

        // Only a PUBLISH uses its low bits for duplicate, QoS and retain. Under version 3.1 the
        // low bits of other types are not compared.
        var flagsAreFixed = version == MqttProtocolVersion.Version_3_1_1 && packet.Type != PacketType.Publish;
        if (flagsAreFixed && (header & 0x0F) != RequiredFlags(packet.Type))
            throw new MqttClientException(MqttClientErrorCode.InvalidFlagBits);
        // Two bits can also hold 3, which is no level: 0x36 >> 1 & 3 = 3 is refused.
        if (packet.QosLevel == 3)
            throw new MqttClientException(MqttClientErrorCode.QosNotAllowed);
    }

    /// <summary>Reads a PUBLISH.</summary>
    public MqttPublishEventArgs ToMessage()
    {
        var topicLength = NumberAt(0);
        var topic = Encoding.UTF8.GetString(Slice(2, topicLength));
        // At QoS 0 no id is sent, and reading one would take the first two bytes of the message.
        var id = QosLevel > 0 ? NumberAt(2 + topicLength) : (ushort)0;
        if (topic.Length == 0 || (QosLevel > 0 && id == 0))
            throw new InvalidDataException("it has no topic or no message id");
        // The reads above have proved that the body reaches this offset. With a topic of 2 bytes
        // at QoS 1 the message starts at 6.
        return new MqttPublishEventArgs(topic, Body[(topicLength + (QosLevel > 0 ? 4 : 2))..], Duplicate, QosLevel, Retain, id);
    }

    public void WriteTo(IBufferWriter<byte> output)
    {
        // Room for the header and at most four length digits.
        var head = output.GetSpan(5);
        var used = 0;
        head[used++] = Header;
        var rest = Body.Length;
        // Writes the length in groups of seven bits, lowest first, with the top bit set while more
        // follow: 321 becomes C1 02.
        for (; rest > 0x7F; rest >>= 7)
            head[used++] = (byte)(rest | 0x80);
        head[used++] = (byte)rest;
        output.Advance(used);
        output.Write(Body);
    }

    private static int RequiredFlags(PacketType type) =>
        type is PacketType.PubRel or PacketType.Subscribe or PacketType.Unsubscribe ? 0b0010 : 0;

    private ushort NumberAt(int offset) => BinaryPrimitives.ReadUInt16BigEndian(Slice(offset, 2));

    private ReadOnlySpan<byte> Slice(int offset, int length) =>
        offset + length <= Body.Length ? Body.AsSpan(offset, length) : throw new InvalidDataException("it ends too early");
}
