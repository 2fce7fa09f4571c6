namespace TXVN.Networking.MQTT.Messages;

/// <summary>The answer to "MP" and "LRM": a run of messages.</summary>
public sealed class MqttChatMsgObject
{
    public string? current { get; set; }
    public string? head { get; set; }
    public List<MqttChatMessageObject?>? message { get; set; }
}
