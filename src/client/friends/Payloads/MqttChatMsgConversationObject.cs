namespace TXVN.Networking.MQTT.Messages;

/// <summary>The conversation that a message belongs to.</summary>
public sealed class MqttChatMsgConversationObject
{
    public string? target { get; set; }

    /// <summary>0 for a single chat, 1 for a group chat.</summary>
    public int type { get; set; }

    public int line { get; set; }
}
