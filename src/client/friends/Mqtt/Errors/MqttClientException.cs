namespace Corvane.Friends;

/// <summary>A request, or a packet from the broker, breaks the rules of the protocol.</summary>
public sealed class MqttClientException(MqttClientErrorCode errorCode) : Exception($"MQTT protocol error: {errorCode}")
{
    public MqttClientErrorCode ErrorCode { get; } = errorCode;
}
