namespace TXVN.Networking.MQTT.Messages;

/// <summary>One user of the request "AFNL".</summary>
public sealed class MqttChatFriendsAddEntry
{
    public string? uid { get; set; }
    public string? update_dt { get; set; }
}
