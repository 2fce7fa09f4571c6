namespace TXVN.Networking.MQTT.Messages;

/// <summary>The game that a message invites to.</summary>
public sealed class MqttChatMessageGameArgs
{
    public string? gamename;
    public string? mapId;
    public string? gameImgUrl;
}
