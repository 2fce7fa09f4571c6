namespace TXVN.Networking.MQTT.Messages;

/// <summary>The answer to "FRP": the applications to and from the player.</summary>
public sealed class MqttChatFriendApplyObject
{
    public List<MqttChatFriendApplyEntry?>? entry { get; set; }
}
