using System.Security.Cryptography.X509Certificates;

namespace Corvane.Friends;

/// <summary>
/// An MQTT 3.1.1 client that also understands the chat server's one addition: the answer to a QoS 1 request
/// inside its PUBACK. Requests never wait for the network, and events are raised in order on a thread of the client.
/// </summary>
public sealed class MqttClient(
    string brokerHostName,
    int brokerPort,
    bool secure = false,
    X509Certificate2? caCert = null,
    X509Certificate2? clientCert = null,
    MqttSslProtocols sslProtocol = MqttSslProtocols.None,
    IMqttExtend? mqttExtend = null)
{
    /// <summary>The return code with which a broker lets the client in.</summary>
    public const byte Accepted = 0;

    /// <summary>From <see cref="Connect"/>: not yet. In its callback: the broker could not be reached.</summary>
    public const byte NotConnected = 255;

    private MqttClientSession session = new();
    private MqttConnection? connection;

    /// <summary>A message from the broker, or the answer inside a PUBACK.</summary>
    public event EventHandler<MqttPublishEventArgs>? MqttMsgPublishReceived;

    /// <summary>A message of QoS 1 or 2 was acknowledged without an answer, or given up.</summary>
    public event EventHandler<MqttOutcomeEventArgs>? MqttMsgPublished;

    public event EventHandler<MqttOutcomeEventArgs>? MqttMsgSubscribed;
    public event EventHandler<MqttOutcomeEventArgs>? MqttMsgUnsubscribed;

    /// <summary>The last event of a connection that the broker had accepted, however it ended.</summary>
    public event EventHandler? ConnectionClosed;

    public MqttProtocolVersion ProtocolVersion { get; set; } = MqttProtocolVersion.Version_3_1_1;
    public bool IsConnected => connection?.IsConnected ?? false;
    public string? ClientId => connection?.Login.ClientId;
    public string? Username => connection?.Login.Username;
    public string? Password => connection?.Login.Password;
    public bool CleanSession => connection?.Login.CleanSession ?? true;
    public bool WillFlag => connection?.Login.WillFlag ?? false;
    public byte WillQosLevel => connection?.Login.WillQosLevel ?? 0;
    public string? WillTopic => connection?.Login.WillTopic;
    public string? WillMessage => connection?.Login.WillMessage;

    /// <summary>
    /// Starts to connect and returns <see cref="NotConnected"/> at once. Requests may follow straight away:
    /// they are sent when the broker has accepted the client.
    /// </summary>
    /// <param name="keepAlivePeriod">In seconds; 0 for none.</param>
    /// <param name="callback">Gets the broker's return code, or <see cref="NotConnected"/>.</param>
    public byte Connect(
        string clientId,
        string? username = null,
        string? password = null,
        bool willRetain = false,
        byte willQosLevel = 0,
        bool willFlag = false,
        string? willTopic = null,
        string? willMessage = null,
        bool cleanSession = true,
        int keepAlivePeriod = 60,
        Action<byte>? callback = null)
    {
        if (connection is { IsRunning: true })
            throw new MqttConnectionException(new InvalidOperationException("The client has a connection already."));
        if (keepAlivePeriod is < 0 or > ushort.MaxValue)
            throw new MqttClientException(MqttClientErrorCode.KeepAliveWrong);

        var login = new MqttLogin
        {
            ClientId = clientId,
            Username = username,
            Password = password,
            WillRetain = willRetain,
            WillQosLevel = willQosLevel,
            WillFlag = willFlag,
            WillTopic = willTopic,
            WillMessage = willMessage,
            CleanSession = cleanSession,
            KeepAlivePeriod = (ushort)keepAlivePeriod,
        };
        var connect = ClientPackets.Connect(ProtocolVersion, login);

        if (connection is not null && (cleanSession || CleanSession))
            session = new MqttClientSession();
        var channel = new MqttNetworkChannel(brokerHostName, brokerPort, secure, caCert, clientCert, sslProtocol);
        connection = new MqttConnection(this, channel, session, login);
        connection.Open(connect, callback);
        return NotConnected;
    }

    /// <summary>Closes the connection, or abandons the attempt to make one.</summary>
    public void Disconnect() => connection?.Close();

    /// <returns>The message id.</returns>
    public ushort Publish(string topic, byte[] message, byte qosLevel = 0, bool retain = false) =>
        session.Enqueue(id => ClientPackets.Publish(id, topic, message, qosLevel, retain));

    /// <returns>The message id.</returns>
    public ushort Subscribe(string[] topics, byte[] qosLevels) =>
        session.Enqueue(id => ClientPackets.Subscribe(id, topics, qosLevels));

    /// <returns>The message id.</returns>
    public ushort Unsubscribe(string[] topics) => session.Enqueue(id => ClientPackets.Unsubscribe(id, topics));

    internal void OnReceived(MqttPublishEventArgs message) => MqttMsgPublishReceived?.Invoke(this, message);

    internal void OnFinished(PacketType request, ushort id, bool succeeded)
    {
        var handlers = request switch
        {
            PacketType.Subscribe => MqttMsgSubscribed,
            PacketType.Unsubscribe => MqttMsgUnsubscribed,
            _ => MqttMsgPublished,
        };
        handlers?.Invoke(this, new MqttOutcomeEventArgs(id, succeeded));
    }

    internal void OnClosed(bool requested)
    {
        if (!requested)
            mqttExtend?.Reconnect();
        ConnectionClosed?.Invoke(this, EventArgs.Empty);
    }
}
