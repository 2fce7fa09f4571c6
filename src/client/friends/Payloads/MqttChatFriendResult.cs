/*
 * Holds one user's profile as plain data, which MqttChatFriendResultObject nests beside a result
 * code.
 */
namespace TXVN.Networking.MQTT.Messages;

/// <summary>A user's profile as the server sends it.</summary>
public sealed class MqttChatFriendResult
{
    public string? uid { get; set; }
    public string? name { get; set; }
    public string? displayName { get; set; }

    /// <summary>The JSON of an <see cref="MqttFriendPortrait"/>.</summary>
    public string? portrait { get; set; }

    public string? mobile { get; set; }
    public string? email { get; set; }
    public string? address { get; set; }
    public string? company { get; set; }
    public string? extra { get; set; }
    public string? updateDt { get; set; }
    public string? social { get; set; }
    /// <summary>
    /// If the server leaves out this number or one of the values below, it reads as 0 or false,
    /// just as if that had been sent.
    /// </summary>
    public int gender { get; set; }
    public int type { get; set; }
    public bool deleted { get; set; }
}
