/*
 * Carries one chat message as flat public fields, which System.Text.Json skips unless told to
 * include fields.
 */
namespace TXVN.Networking.MQTT.Messages;

/// <summary>A chat message, as the handlers pass it on.</summary>
public sealed class MqttChatMessageEventArgs
{
    public string? messageId;
    public string? sessionId;
    public string? userId;
    public string? targetId;
    public string? message;
    public string? timestamp;
    public bool willRead;
    public int msgType;
    public string? content;
    public string? originImgUrl;
    public string? thumbImgUrl;
    public int imgWidth;
    public int imgHeight;
    /// <summary>
    /// Stays null until set, so a reader has to check it first.
    /// </summary>
    public MqttChatMessageGameArgs? gameArgs;
    public int sendState;
}
