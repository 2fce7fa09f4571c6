namespace TXVN.Networking.MQTT.Messages;

/// <summary>The answer to "MS": what became of a message that the player sent.</summary>
public sealed class MqttChatMessage2Object
{
    public string? code { get; set; }

    /// <summary>The JSON of an <see cref="MqttChatMessageObject"/>.</summary>
    public string? msg { get; set; }
}
