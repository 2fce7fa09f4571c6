namespace Corvane.Friends;

/// <summary>A PUBACK that carries the server's answer to the request it acknowledges.</summary>
public sealed record MqttMsgPubackNew(byte Type, bool DupFlag, byte QosLevel, bool Retain, ushort MessageId, byte[] Message)
{
    // The message id, then one byte that means nothing to the client.
    private const int PayloadOffset = 3;

    /// <summary>Empty: only the sender of the request knows its topic.</summary>
    public string Topic { get; init; } = "";

    /// <summary>Null for a plain acknowledgement.</summary>
    internal static MqttMsgPubackNew? Parse(Packet packet) =>
        packet.Body.Length < PayloadOffset
            ? null
            : new((byte)packet.Type, packet.Duplicate, packet.QosLevel, packet.Retain, packet.MessageId,
                packet.Body[PayloadOffset..]);

    internal MqttPublishEventArgs ToMessage() => new(Topic, Message, DupFlag, QosLevel, Retain, MessageId);
}
