namespace TXVN.Networking.MQTT.Messages;

/// <summary>The answer to "UPUI".</summary>
public sealed class MqttChatFriendObject
{
    public List<MqttChatFriendResultObject?>? result { get; set; }
}
