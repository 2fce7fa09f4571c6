namespace TXVN.Networking.MQTT.Messages;

/// <summary>One chat message as the server sends it.</summary>
public sealed class MqttChatMessageObject
{
    public string? messageId { get; set; }
    public string? fromUser { get; set; }
    public string? serverTimestamp { get; set; }
    public MqttChatMsgConversationObject? conversation { get; set; }
    public MqttChatMsgContentObject? content { get; set; }
}
