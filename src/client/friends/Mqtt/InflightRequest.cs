namespace Corvane.Friends;

/// <summary>A publish, subscribe or unsubscribe request on its way to being acknowledged.</summary>
internal sealed class InflightRequest(ushort id, Packet packet)
{
    public ushort Id { get; } = id;

    /// <summary>The kind of the request, whichever step of its flow it has reached.</summary>
    public PacketType Kind { get; } = packet.Type;

    public bool IsExactlyOnce { get; } = packet is { Type: PacketType.Publish, QosLevel: 2 };

    /// <summary>What is sent next: the request itself, or its PUBREL once the broker has received it.</summary>
    public Packet Packet { get; set; } = packet;

    public int Attempts { get; set; }

    /// <summary>The tick count at which the last attempt has failed.</summary>
    public long Deadline { get; set; }

    /// <summary>Its place among the requests that are out, while it is.</summary>
    public LinkedListNode<InflightRequest>? Place { get; set; }

    /// <summary>The packet that takes the flow a step on; null when none is due.</summary>
    public PacketType? Awaited => Packet.Type switch
    {
        PacketType.Subscribe => PacketType.SubAck,
        PacketType.Unsubscribe => PacketType.UnsubAck,
        PacketType.PubRel => PacketType.PubComp,
        _ => Packet.QosLevel switch { 0 => null, 1 => PacketType.PubAck, _ => PacketType.PubRec },
    };
}
