namespace TXVN.Networking.MQTT.Messages;

/// <summary>One application to become friends.</summary>
public sealed class MqttChatFriendApplyEntry
{
    public string? fromUid { get; set; }
    public string? toUid { get; set; }
    public string? reason { get; set; }
    public string? updateDt { get; set; }

    /// <summary>1 and 2 mark an application that has been answered.</summary>
    public int status { get; set; }

    public bool fromReadStatus { get; set; }
    public bool toReadStatus { get; set; }
}
