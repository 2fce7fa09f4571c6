/*
 * Turns requests into Packet values ready to be written. Each builder first checks its arguments
 * through Require, which throws MqttClientException with a specific code, and then lays out the
 * body from big-endian numbers and length-prefixed UTF-8 texts. The first byte is left to Packet's
 * constructor and the length field to Packet.WriteTo. Nothing is remembered between calls, so
 * message ids come from the caller.
 */
using System.Text;
using static Corvane.Friends.MqttClientErrorCode;

namespace Corvane.Friends;

/// <summary>Builds the packets that a client sends, and refuses those that the protocol forbids.</summary>
internal static class ClientPackets
{
    private const int LongestClientIdOfVersion3 = 23;

    public static Packet PingRequest { get; } = new(PacketType.PingReq, []);
    public static Packet Disconnect { get; } = new(PacketType.Disconnect, []);

    public static Packet Connect(MqttProtocolVersion version, MqttLogin login)
    {
        var isOld = version == MqttProtocolVersion.Version_3_1;
        // Only version 3.1 limits the id, to 1 to 23 characters; under 3.1.1 any length passes
        // this check.
        Require(!isOld || login.ClientId.Length is > 0 and <= LongestClientIdOfVersion3, InvalidClientId);
        Require(login.WillQosLevel <= 2, WillWrong);
        Require(!login.WillFlag || login is { WillTopic.Length: > 0, WillMessage: not null }, WillWrong);
        Require(login.Password is null || login.Username is not null, InvalidConnectFlags);

        // Each bit announces a field that must then appear in the body. Username, password and
        // clean session give 0xC2; a retained will at QoS 1 adds 0x2C, which makes 0xEE.
        var flags = (login.Username is null ? 0 : 0x80) | (login.Password is null ? 0 : 0x40) | (login.CleanSession ? 0x02 : 0);
        if (login.WillFlag)
            flags |= 0x04 | login.WillQosLevel << 3 | (login.WillRetain ? 0x20 : 0);

        // The order of the body is fixed: client id, will topic, will message, username, password.
        // The reader finds each field only by the flags and the lengths before it.
        byte[] will = login.WillFlag ? [.. Text(login.WillTopic), .. Text(login.WillMessage)] : [];
        return new Packet(PacketType.Connect,
        [
            .. Text(isOld ? "MQIsdp" : "MQTT"), (byte)version, (byte)flags, .. Number(login.KeepAlivePeriod),
            .. Text(login.ClientId), .. will, .. Text(login.Username), .. Text(login.Password),
        ]);
    }

    public static Packet Publish(ushort id, string topic, byte[] message, byte qosLevel, bool retain)
    {
        Require(!topic.AsSpan().ContainsAny('#', '+'), TopicWildcard);
        Require(qosLevel <= 2, QosNotAllowed);

        // The id is present only above QoS 0. Topic "MP" at QoS 1 with id 258 gives 00 02 4D 50 01
        // 02, then the message without a length of its own.
        byte[] body = [.. Topic(topic), .. qosLevel > 0 ? Number(id) : [], .. message];
        ArgumentOutOfRangeException.ThrowIfGreaterThan(body.Length, Packet.MaxBodyLength, nameof(message));
        return new Packet(PacketType.Publish, body, qosLevel << 1 | (retain ? Packet.RetainBit : 0));
    }

    public static Packet Subscribe(ushort id, string[] topics, byte[] qosLevels)
    {
        Require(topics.Length > 0, TopicsEmpty);
        Require(qosLevels.Length > 0, QosLevelsEmpty);
        Require(topics.Length == qosLevels.Length, TopicsQosLevelsNotMatch);
        // Max throws on an empty array, so the check for emptiness has to come earlier.
        Require(qosLevels.Max() <= 2, QosNotAllowed);
        // Each filter is followed directly by its own QoS byte, paired by index. Wildcards are
        // allowed here, unlike in Publish.
        var filters = topics.SelectMany((topic, index) => Topic(topic).Append(qosLevels[index]));
        return new Packet(PacketType.Subscribe, [.. Number(id), .. filters]);
    }

    public static Packet Unsubscribe(ushort id, string[] topics)
    {
        Require(topics.Length > 0, TopicsEmpty);
        return new Packet(PacketType.Unsubscribe, [.. Number(id), .. topics.SelectMany(Topic)]);
    }

    public static Packet Acknowledgement(PacketType type, ushort id) => new(type, Number(id));

    private static byte[] Number(ushort value) => [(byte)(value >> 8), (byte)value];

    private static byte[] Topic(string topic)
    {
        // Counts encoded bytes, not characters, because the length prefix has 16 bits.
        Require(Encoding.UTF8.GetByteCount(topic) is > 0 and <= ushort.MaxValue, TopicLength);
        return Text(topic);
    }

    private static byte[] Text(string? text)
    {
        if (text is null)
            return [];
        var bytes = Encoding.UTF8.GetBytes(text);
        // Text over 65,535 bytes throws OverflowException instead of writing a truncated length.
        // Topics have been checked before, so this concerns the login's texts.
        return [.. Number(checked((ushort)bytes.Length)), .. bytes];
    }

    private static void Require(bool condition, MqttClientErrorCode otherwise)
    {
        if (!condition)
            throw new MqttClientException(otherwise);
    }
}
