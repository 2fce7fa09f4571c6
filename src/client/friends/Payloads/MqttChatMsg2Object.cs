namespace TXVN.Networking.MQTT.Messages;

/// <summary>A run of answers to sent messages.</summary>
public sealed class MqttChatMsg2Object
{
    public string? current { get; set; }
    public string? head { get; set; }
    public List<MqttChatMessage2Object?>? message { get; set; }
}
