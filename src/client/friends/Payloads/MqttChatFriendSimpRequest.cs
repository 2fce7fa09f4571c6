namespace TXVN.Networking.MQTT.Messages;

/// <summary>One user whose profile is asked for.</summary>
public sealed class MqttChatFriendSimpRequest
{
    public string? uid { get; set; }
    public string? update_dt { get; set; }
}
