namespace TXVN.Networking.MQTT.Messages;

/// <summary>The message types that have a name.</summary>
public enum MqttChatMessageType
{
    friendApply = 0,
    text = 1,
    image = 3,
    emoji = 7,
    like = 9,
    game = 10,
}
