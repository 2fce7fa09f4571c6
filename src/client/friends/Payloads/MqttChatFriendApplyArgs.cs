namespace TXVN.Networking.MQTT.Messages;

/// <summary>An application, as the handlers pass it on.</summary>
public sealed class MqttChatFriendApplyArgs
{
    public string? fromUid;
    public string? toUid;
    public string? reason;
    public string? updateDt;
    public int status;
    public bool fromReadStatus;
    public bool toReadStatus;
}
