namespace TXVN.Networking.MQTT.Messages;

/// <summary>The answer to "FPNP": the changes of the friend list since a version.</summary>
public sealed class MqttChatFriendSimpObject
{
    public List<MqttChatFriendSimpEntry?>? entry { get; set; }
}
