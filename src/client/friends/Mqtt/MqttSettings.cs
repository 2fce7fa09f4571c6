namespace Corvane.Friends;

/// <summary>Limits and time-outs, in milliseconds, that all MQTT clients share.</summary>
public sealed class MqttSettings
{
    public const int MQTT_BROKER_DEFAULT_PORT = 1883;
    public const int MQTT_ATTEMPTS_RETRY = 3;
    public const int DefaultMaxMessageSize = 16 << 20;

    private MqttSettings()
    {
    }

    public static MqttSettings Instance { get; } = new();

    public int Port { get; set; } = MQTT_BROKER_DEFAULT_PORT;
    public int SslPort { get; set; } = 8883;

    /// <summary>How long opening the socket may take.</summary>
    public int TimeoutOnConnection { get; set; } = 30_000;

    /// <summary>How long the broker may take to accept the client, from the secure handshake to the whole CONNACK.</summary>
    public int TimeoutOnReceiving { get; set; } = 30_000;

    /// <summary>How long one write may wait for the broker to take it, before the connection is given up as lost.</summary>
    public int TimeoutOnSending { get; set; } = 30_000;

    /// <summary>How often an unacknowledged message is sent in all; 1 never repeats it.</summary>
    public int AttemptsOnRetry { get; set; } = MQTT_ATTEMPTS_RETRY;

    public int DelayOnRetry { get; set; } = 10_000;
    public int InflightQueueSize { get; set; } = int.MaxValue;

    /// <summary>
    /// The most bytes that a packet from the broker may hold after its fixed header. A longer one ends the connection
    /// before it is read, so that a false length cannot take the memory. The chat server pages none of its answers: a
    /// whole friend list, a history or every message that waited for the player comes in one, and the default takes them.
    /// </summary>
    public int MaxMessageSize { get; set; } = DefaultMaxMessageSize;
}
