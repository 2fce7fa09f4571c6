namespace TXVN.Networking.MQTT.Messages;

/// <summary>A user's picture and its decorations.</summary>
public sealed class MqttFriendPortrait
{
    public string? nickDress { get; set; }
    public string? headUrlDress { get; set; }
    public string? headUrl { get; set; }
}
