/*
 * Times the same 10,000 lines through a local broker, published in turn by MqttClient and by the
 * mosquitto_pub process. One subscriber stays connected throughout, checks each arrival against
 * the expected line and releases a semaphore when a batch is complete, which is what Measure waits
 * for. The batches must therefore run one after another. Once the load is over, the same
 * connection is left idle to measure its CPU time.
 */
using System.Diagnostics;
using System.Text;
using Corvane.Friends;
using Corvane.Testing;

namespace Corvane.Benchmarks;

/// <summary>QoS 1 messages through mosquitto, from our client and from mosquitto_pub; then an idle connection.</summary>
public sealed class MqttThroughput : IScenario
{
    private const int Count = 10_000;
    private const int Rounds = 5;
    private const string Topic = "bench";

    /// <summary>
    /// Each line is 8 + 5 + 1 + 86 = 100 bytes, and its number makes a change of order visible.
    /// </summary>
    private static readonly string[] Lines = [.. Enumerable.Range(0, Count).Select(i => $"message {i:D5} {new string('x', 86)}")];

    /// <summary>
    /// Gets one permit per complete batch. The permit is kept if the last message arrives before
    /// Measure starts to wait.
    /// </summary>
    private readonly SemaphoreSlim allArrived = new(0);
    private int arrived;
    private int misplaced;

    public void Run(TextWriter report)
    {
        using var broker = new Mosquitto(logPackets: false);
        var subscriber = Subscribe(broker.Port);

        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (Ours: Measure(() => PublishOurs(broker.Port)), Peer: Measure(() => PublishByPeer(broker.Port))))
            .ToList();
        var (ours, peer) = (Median(rounds.Select(round => round.Ours)), Median(rounds.Select(round => round.Peer)));
        report.WriteLine($"{Count} messages of {Lines[0].Length} bytes, connect to last arrival, median of {Rounds}:");
        report.WriteLine($"  MqttClient {ours:F0} ms, mosquitto_pub -l {peer:F0} ms, ratio {ours / peer:F2}");
        report.WriteLine($"  lost or out of order: {misplaced}");

        // The runtime goes on compiling for a moment after the load.
        Thread.Sleep(3_000);
        var before = Environment.CpuUsage.TotalTime;
        // Longer than the subscriber's keep-alive of 15 s, so that the connection has to show a
        // sign of life within the window.
        Thread.Sleep(20_000);
        report.WriteLine($"Idle for 20 s, one ping: {(Environment.CpuUsage.TotalTime - before).TotalMilliseconds:F1} ms of CPU");
        subscriber.Disconnect();
    }

    private MqttClient Subscribe(int port)
    {
        using var subscribed = new ManualResetEventSlim();
        var client = new MqttClient("127.0.0.1", port);
        client.MqttMsgSubscribed += (_, _) => subscribed.Set();
        client.MqttMsgPublishReceived += (_, message) =>
        {
            // The counter runs on through all batches, so the remainder gives the place in the
            // current one: with 10,003 already arrived, "message 00003" is expected next.
            misplaced += Encoding.UTF8.GetString(message.Message) == Lines[arrived % Count] ? 0 : 1;
            if (++arrived % Count == 0)
                allArrived.Release();
        };
        client.Connect("subscriber", keepAlivePeriod: 15);
        client.Subscribe([Topic], [1]);
        subscribed.Wait();
        return client;
    }

    private double Measure(Action publish)
    {
        // Includes connecting, or starting the process, as well as publishing.
        var watch = Stopwatch.StartNew();
        publish();
        return allArrived.Wait(Eventually.Patience)
            ? watch.Elapsed.TotalMilliseconds
            : throw new TimeoutException("Messages were lost.");
    }

    private static void PublishOurs(int port)
    {
        using var unacknowledged = new CountdownEvent(Count);
        var client = new MqttClient("127.0.0.1", port);
        client.MqttMsgPublished += (_, _) => unacknowledged.Signal();
        client.Connect("publisher");
        foreach (var line in Lines)
            client.Publish(Topic, Encoding.UTF8.GetBytes(line), qosLevel: 1);
        // Disconnecting earlier could cut off messages that are not yet acknowledged.
        unacknowledged.Wait();
        client.Disconnect();
    }

    private static void PublishByPeer(int port)
    {
        string[] arguments = ["-h", "127.0.0.1", "-p", $"{port}", "-t", Topic, "-q", "1", "-l"];
        using var peer = Process.Start(new ProcessStartInfo("mosquitto_pub", arguments) { RedirectStandardInput = true })!;
        // With -l the tool sends one message per line of input; closing the input is what lets it
        // finish and exit.
        peer.StandardInput.Write(string.Join('\n', Lines) + '\n');
        peer.StandardInput.Close();
        peer.WaitForExit();
    }

    /// <summary>
    /// Takes index 2 of five sorted values, so it must be given exactly Rounds of them.
    /// </summary>
    private static double Median(IEnumerable<double> times) => times.Order().ElementAt(Rounds / 2);
}
