namespace TXVN.Networking.MQTT.Messages;

/// <summary>One change of the friend list.</summary>
public sealed class MqttChatFriendSimpEntry
{
    public string? uid { get; set; }

    /// <summary>The version of the list that this change made.</summary>
    public string? updateDt { get; set; }

    /// <summary>0 for a friend, anything else for one no longer.</summary>
    public int state { get; set; }

    public int blacked { get; set; }
}
