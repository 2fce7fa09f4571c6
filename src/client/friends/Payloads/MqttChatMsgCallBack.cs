namespace TXVN.Networking.MQTT.Messages;

/// <summary>An answer that is only a result code.</summary>
public sealed class MqttChatMsgCallBack
{
    public string? code { get; set; }
    public int resultcode { get; set; }
}
