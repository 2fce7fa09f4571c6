namespace TXVN.Networking.MQTT.Messages;

/// <summary>The result for one user of a profile request.</summary>
public sealed class MqttChatFriendResultObject
{
    public string? code { get; set; }
    public MqttChatFriendResult? user { get; set; }
}
