using System.Security.Cryptography.X509Certificates;
using System.Text;
using Corvane.Friends;

namespace TXVN.Networking.MQTT.MQTTClientManager;

// The direct path: requests go out on an MqttClient, and what comes back is queued in IMPackagePool under its topic.
public sealed partial class MQTTClientManager
{
    internal const byte AtLeastOnce = 1;
    private const int KeepAliveSeconds = 15;

    private readonly MqttClient? client;
    private readonly RefusedRequests refused = new();

    // The topic of each request that may yet be answered. Written by the caller, read on the client's event thread.
    private readonly Dictionary<ushort, string> topicDict = [];

    // Under the same lock. The event thread may still hold messages of a closed connection, and the queue is the next one's.
    private bool isClosed;

    // Ends the wait of the event thread for room in the queue, once nobody is to take from it for this connection.
    private CancellationTokenSource closing = new();

    public MQTTClientManager(string hostname, int port, IMqttExtend? mqttExtend)
        : this(hostname, port, secure: false, caCert: null, clientCert: null, MqttSslProtocols.None, mqttExtend)
    {
    }

    public MQTTClientManager(
        string hostname,
        int port,
        bool secure,
        X509Certificate2? caCert,
        X509Certificate2? clientCert,
        MqttSslProtocols sslProtocol,
        IMqttExtend? mqttExtend)
    {
        client = new MqttClient(hostname, port, secure, caCert, clientCert, sslProtocol, mqttExtend);
        client.MqttMsgPublishReceived += MqttMsgReceivedEvent;
        client.MqttMsgSubscribed += MqttMsgSubscribedEvent;
        client.MqttMsgUnsubscribed += MqttMsgUnsubscribedEvent;
        client.MqttMsgPublished += (_, unanswered) => TakeTopic(unanswered.MessageId);
        client.ConnectionClosed += (_, _) => refused.End();

        // The server would act on a repeated request twice.
        MqttSettings.Instance.AttemptsOnRetry = 1;
    }

    public event EventHandler<MqttPublishEventArgs>? MqttMsgReceived;
    public event EventHandler<ushort>? MqttMsgSubscribed;
    public event EventHandler<ushort>? MqttMsgUnsubscribed;

#pragma warning disable CS0067 // Never raised: the answers are handled by IMCallBackService, on the main thread.
    public event EventHandler? MqttMsgNewestChatReceived, MqttMsgHistoryChatReceived, MqttMsgChatReceived,
        MqttMsgFriendApplyListReceivedUPUI, MqttMsgFriendListReceived, MqttMsgFriendInfoReceived, MqttMsgFriendApplyReceived,
        MqttMsgFriendApplyAgreedReceived, MqttMsgFriendApplyListReceived, MqttMsgSubscribFriendApplyReceived,
        MqttMsgFriendDeleteReceived, MqttMsgFriendsAddReceived, MqttMsgFriendListUpdateReceived, MqttMsgIgnoreReceived;
#pragma warning restore CS0067

    public byte Connect(string clientId, string? username, string? password, byte willQosLevel, Action<byte>? callback) =>
        Connect(clientId, username, password, willRetain: false, willQosLevel, willFlag: false, willTopic: null,
            willMessage: null, cleanSession: true, KeepAliveSeconds, callback);

    /// <inheritdoc cref="MqttClient.Connect"/>
    public byte Connect(
        string clientId,
        string? username,
        string? password,
        bool willRetain,
        byte willQosLevel,
        bool willFlag,
        string? willTopic,
        string? willMessage,
        bool cleanSession,
        int keepAlivePeriod,
        Action<byte>? callback)
    {
        SetPlatConnectUserInfo(clientId, username, password);

        // Held throughout, since the callback may publish before this returns.
        lock (topicDict)
        {
            var result = client?.Connect(clientId, username, password, willRetain, willQosLevel, willFlag, willTopic,
                willMessage, cleanSession, keepAlivePeriod, callback);
            topicDict.Clear();
            isClosed = false;
            if (closing.IsCancellationRequested)
                closing = new CancellationTokenSource();
            return result ?? MqttClient.NotConnected;
        }
    }

    public void Disconnect()
    {
        lock (topicDict)
        {
            isClosed = true;
            closing.Cancel();
        }

        refused.End();
        try
        {
            client?.Disconnect();
        }
        catch (Exception e)
        {
            EngineConsole.Exception(e);
        }
    }

    public bool IsConnected() => client?.IsConnected ?? false;

    public ushort Publish(string topic, string message)
    {
        LogService.Log($"[IM] Publish topic:{topic} message:{message}");
        return Publish(topic, message, AtLeastOnce, retain: false);
    }

    public ushort Publish(string topic, string message, byte qosLevel, bool retain)
    {
        if (client is null)
            return 0;

        // The answer may arrive before Publish returns; it then waits here for its topic.
        lock (topicDict)
        {
            try
            {
                var id = client.Publish(topic, Encoding.UTF8.GetBytes(message), qosLevel, retain);
                topicDict[id] = topic;
                return id;
            }
            catch (MqttClientException e) when (e.ErrorCode == MqttClientErrorCode.InflightQueueFull)
            {
                refused.Refuse(topic, e);
                return 0;
            }
        }
    }

    public ushort Subscribe(string[] topics, byte[] qosLevels) => client?.Subscribe(topics, qosLevels) ?? 0;

    public ushort Unsubscribe(string[] topics) => client?.Unsubscribe(topics) ?? 0;

    public void MqttMsgReceivedEvent(object? sender, MqttPublishEventArgs e)
    {
        MqttMsgReceived?.Invoke(sender, e);
        (string? Topic, CancellationToken Closed) to;
        lock (topicDict)
        {
            if (isClosed)
                return;
            to = (e.Topic.Length > 0 ? e.Topic : TakeTopic(e.MessageId), closing.Token);
        }

        // Outside the lock, since the queue may have to wait for the main thread, which publishes under it.
        Queue(e.Message, to.Topic, e.MessageId, to.Closed);
    }

    public void MqttMsgSubscribedEvent(object? sender, MqttOutcomeEventArgs e) => MqttMsgSubscribed?.Invoke(sender, e.MessageId);

    public void MqttMsgUnsubscribedEvent(object? sender, MqttOutcomeEventArgs e) =>
        MqttMsgUnsubscribed?.Invoke(sender, e.MessageId);

    /// <summary>Queues a received payload for the main thread, once it has room.</summary>
    public void MqttMsgHandle(byte[] message, string? topic, int localMsgId)
    {
        CancellationToken closed;
        lock (topicDict)
            closed = closing.Token;
        Queue(message, topic, localMsgId, closed);
    }

    private static void Queue(byte[] message, string? topic, int localMsgId, CancellationToken closed)
    {
        if (topic is null)
            return;
        var package = IMPackagePool.Get() with { msgId = topic, message = message, localMsgId = localMsgId };
        IMPackagePool.OnReceiveAll(package, closed);
    }

    private string? TakeTopic(ushort messageId)
    {
        lock (topicDict)
            return topicDict.Remove(messageId, out var topic) ? topic : null;
    }
}
