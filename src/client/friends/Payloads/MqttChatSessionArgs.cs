namespace TXVN.Networking.MQTT.Messages;

/// <summary>The conversation of a message, as the handlers pass it on.</summary>
public sealed class MqttChatSessionArgs
{
    public string? sessionId;
    public string? targetId;
    public string? fromUserId;
    public string? toUserId;
    public string? msgTime;
    public int sessionType;
    public string? title;
    public bool disturbing;
    public string? lastMsgId;
}
