namespace TXVN.Networking.MQTT.Messages;

/// <summary>What a message says.</summary>
public sealed class MqttChatMsgContentObject
{
    /// <summary>Base64 for a text, JSON for an image.</summary>
    public string? content { get; set; }

    public string? searchableContent { get; set; }

    /// <summary>One of <see cref="MqttChatMessageType"/>, or a type known only to the server and the scripts.</summary>
    public int type { get; set; }

    public int persistFlag { get; set; }
}
