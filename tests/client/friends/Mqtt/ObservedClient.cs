/*
 * Wraps an MqttClient on the loopback address and turns its callbacks into queues and counters
 * that a test can wait on. The constructor hooks up the events, Connect starts a login, and the
 * Next methods take reports in order of arrival, throwing if none comes within
 * Eventually.Patience. Reconnect, which the client reaches through IMqttExtend, opens nothing and
 * only counts a drop.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography.X509Certificates;

namespace Corvane.Friends.Tests;

/// <summary>An MQTT client for loopback, and everything that it has reported.</summary>
internal sealed class ObservedClient : IMqttExtend, IDisposable
{
    private readonly BlockingCollection<byte> returnCodes = [];
    private int drops;
    private int closings;

    public ObservedClient(int port, bool secure = false, X509Certificate2? authority = null)
    {
        Client = new MqttClient("127.0.0.1", port, secure, authority, mqttExtend: this);
        // Hooked up before a test can add a handler of its own, so a message is already in
        // Received when a later handler blocks or throws.
        Client.MqttMsgPublishReceived += (_, message) => Received.Add(message);
        Client.MqttMsgPublished += (_, outcome) => Outcomes.Add(outcome);
        Client.MqttMsgSubscribed += (_, outcome) => Outcomes.Add(outcome);
        Client.MqttMsgUnsubscribed += (_, outcome) => Outcomes.Add(outcome);
        Client.ConnectionClosed += (_, _) => Interlocked.Increment(ref closings);
    }

    public MqttClient Client { get; }
    public BlockingCollection<MqttPublishEventArgs> Received { get; } = [];
    public BlockingCollection<MqttOutcomeEventArgs> Outcomes { get; } = [];
    public int Drops => Volatile.Read(ref drops);
    public int Closings => Volatile.Read(ref closings);

    public ObservedClient Connect(string id = "client", int keepAlive = 0, bool cleanSession = true)
    {
        var pending = Client.Connect(
            id, "user", "secret-token", cleanSession: cleanSession, keepAlivePeriod: keepAlive, callback: returnCodes.Add);
        // 255 says that the login is still under way. The final code comes through the callback
        // and waits for NextReturnCode.
        Assert.Equal(255, pending);
        return this;
    }

    public byte NextReturnCode() => Next(returnCodes);

    public MqttPublishEventArgs NextMessage() => Next(Received);

    public MqttOutcomeEventArgs NextOutcome() => Next(Outcomes);

    /// <summary>
    /// Takes the next outcome of whatever kind, so one left over from an earlier publish would fail
    /// the comparison.
    /// </summary>
    public void Subscribe(string topic, byte qosLevel) =>
        Assert.Equal(new MqttOutcomeEventArgs(Client.Subscribe([topic], [qosLevel]), Succeeded: true), NextOutcome());

    public void Reconnect() => Interlocked.Increment(ref drops);

    public void Dispose() => Client.Disconnect();

    private static T Next<T>(BlockingCollection<T> reports) =>
        reports.TryTake(out var report, Eventually.Patience) ? report : throw new TimeoutException($"No {typeof(T).Name} came.");
}
