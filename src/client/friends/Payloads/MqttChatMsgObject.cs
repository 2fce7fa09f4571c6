using System.Text.Json.Serialization;
using Corvane.Friends;

namespace TXVN.Networking.MQTT.Messages;

/// <summary>The answer to "MP" and "LRM": a run of messages.</summary>
public sealed class MqttChatMsgObject
{
    public string? current { get; set; }
    public string? head { get; set; }
    // The server hands each message over once, so none may be lost with another.
    [JsonConverter(typeof(EachReadAlone<MqttChatMessageObject>))]
    public List<MqttChatMessageObject?>? message { get; set; }
}
