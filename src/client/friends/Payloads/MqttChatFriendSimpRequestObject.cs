/*
 * Wraps the users to look up in a list that starts empty, not null.
 */
namespace TXVN.Networking.MQTT.Messages;

/// <summary>The request "UPUI".</summary>
public sealed class MqttChatFriendSimpRequestObject
{
    public List<MqttChatFriendSimpRequest> request { get; set; } = [];
}
