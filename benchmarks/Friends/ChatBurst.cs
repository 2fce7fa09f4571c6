/*
 * Measures how fast a burst of pushes gets through a local broker to a client's scripts and to a
 * plain subscriber on the same topic. Run connects both once; Burst then resets their counters,
 * publishes everything and runs frames until the scripts have counted all of it or arrivals stall.
 * The scripts count in Lua on the frame loop, while PlainSubscriber counts on the MQTT client's
 * thread under a lock. Both must be subscribed before the first round, or early messages would be
 * missed.
 */
using System.Diagnostics;
using Corvane.Engine;
using Corvane.Friends;
using Corvane.Harness;
using Corvane.Testing;

namespace Corvane.Benchmarks;

/// <summary>
/// 10,000 QoS 1 pushes of news of an application, published at once through mosquitto: how many a second reach the
/// scripts of a client that runs 60 frames a second, beside how many a bare client that subscribes receives.
/// </summary>
public sealed class ChatBurst : IScenario
{
    private const int Count = 10_000;
    private const int Rounds = 5;
    private const int FrameRate = 60;
    private const string Topic = "FRN";

    /// <summary>
    /// Stands in for the content's main script. It counts events with id 13 and ignores others; the
    /// count sits in a global table so that Burst can reset and read it from outside.
    /// </summary>
    private const string CountingMain = """
        EventManager = { heard = 0 }

        function EventManager.CallEvents(id)
            if id == 13 then EventManager.heard = EventManager.heard + 1 end
        end

        function Main() end
        """;

    /// <summary>
    /// The longest gap without a new arrival before a round is given up, not a limit on the whole
    /// round.
    /// </summary>
    private static readonly TimeSpan Stalled = TimeSpan.FromSeconds(10);

    public void Run(TextWriter report)
    {
        using var broker = new Mosquitto(logPackets: false);
        using var client = new ClientTest(
            new TestContent { ["Lua/Main.lua"] = CountingMain },
            options => options with { Clock = new RealClock(), Platform = Platform.Desktop });
        Application.Settings["chat.broker"] = $"mqtt://127.0.0.1:{broker.Port}";
        client.Run("""FriendApi.Connect("", "0", "player", "bench", "token")""");
        client.StepUntil(() => IMManager.Instance.IsConnected());
        var subscriber = new PlainSubscriber(broker.Port);

        var rounds = Enumerable.Range(0, Rounds).Select(_ => Burst(client, broker.Port, subscriber)).ToList();
        // Picks the round with the third-highest script rate of five. The plain subscriber's
        // figures come from that same round, so they are not a median of their own.
        var middle = rounds.OrderBy(round => round.Scripts.Rate).ElementAt(Rounds / 2);
        report.WriteLine(
            $"{Count} pushes through mosquitto, from publishing to the last arrival; the middle of {Rounds} rounds:");
        report.WriteLine($"  the scripts: {middle.Scripts.Heard} in {middle.Scripts.Time.TotalMilliseconds:F0} ms, "
            + $"{middle.Scripts.Rate:F0} a second, in {middle.Frames} frames, the longest {middle.LongestFrame:F1} ms");
        report.WriteLine($"  a plain subscriber: {middle.Plain.Heard} in {middle.Plain.Time.TotalMilliseconds:F0} ms, "
            + $"{middle.Plain.Rate:F0} a second");
        // Two receivers expect Count messages each: 9,990 at the scripts and 10,000 at the
        // subscriber makes 10 lost in that round.
        report.WriteLine($"  lost in all rounds: {rounds.Sum(round => 2 * Count - round.Scripts.Heard - round.Plain.Heard)}");
        subscriber.Client.Disconnect();
    }

    private static Round Burst(ClientTest client, int port, PlainSubscriber subscriber)
    {
        client.Run("EventManager.heard = 0");
        subscriber.Reset();
        // Starts before the publisher connects, so connecting and handing over the messages count
        // towards the scripts' time. The first frame runs after Publish has returned.
        var watch = Stopwatch.StartNew();
        using var publisher = Publish(port);

        var (heard, lastHeard, frames, framesToLast, longest) = (0, TimeSpan.Zero, 0, 0, 0.0);
        while (heard < Count && watch.Elapsed - lastHeard < Stalled)
        {
            var frame = Stopwatch.GetTimestamp();
            FrameLoop.RunFrame();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(frame).TotalMilliseconds);
            frames++;

            var now = client.Evaluate<int>("EventManager.heard");
            // Noted on progress alone, so frames that run after the last arrival do not lengthen
            // the result.
            if (now > heard)
                (heard, lastHeard, framesToLast) = (now, watch.Elapsed, frames);

            // Frame n ends no earlier than n / 60 s after the start: after frame 30 at 0.48 s it
            // sleeps 20 ms. A loop that is behind does not sleep until it has caught up.
            var due = TimeSpan.FromSeconds((double)frames / FrameRate) - watch.Elapsed;
            if (due > TimeSpan.Zero)
                Thread.Sleep(due);
        }

        subscriber.AwaitAll(Stalled);
        return new Round(new Arrivals(heard, lastHeard), subscriber.Arrivals, framesToLast, longest);
    }

    /// <summary>Publishes all of the burst at once, from a client of its own.</summary>
    private static Publisher Publish(int port)
    {
        var publisher = new Publisher(new MqttClient("127.0.0.1", port), new CountdownEvent(Count));
        publisher.Client.MqttMsgPublished += (_, _) => publisher.Unacknowledged.Signal();
        publisher.Client.Connect("publisher");
        for (var i = 0; i < Count; i++)
            publisher.Client.Publish(Topic, "{}"u8.ToArray(), qosLevel: 1);
        return publisher;
    }

    /// <summary>
    /// Owns the connection and the countdown. Disposal waits for the acknowledgements before
    /// disconnecting, so that messages still in flight are not cut off, and drops the countdown
    /// last because the client's handler signals it.
    /// </summary>
    private sealed record Publisher(MqttClient Client, CountdownEvent Unacknowledged) : IDisposable
    {
        public void Dispose()
        {
            Unacknowledged.Wait(Eventually.Patience);
            Client.Disconnect();
            Unacknowledged.Dispose();
        }
    }

    private sealed record Arrivals(int Heard, TimeSpan Time)
    {
        /// <summary>
        /// Nothing heard in zero time gives NaN, not an exception.
        /// </summary>
        public double Rate => Heard / Time.TotalSeconds;
    }

    private sealed record Round(Arrivals Scripts, Arrivals Plain, int Frames, double LongestFrame);

    /// <summary>A bare client on the same topic, which counts what arrives on its own thread.</summary>
    private sealed class PlainSubscriber
    {
        /// <summary>
        /// Guards the count, the time and the watch, which the client's thread and the thread
        /// running the round share.
        /// </summary>
        private readonly object gate = new();
        private Stopwatch watch = new();
        private int heard;
        private TimeSpan lastHeard;

        public PlainSubscriber(int port)
        {
            using var subscribed = new ManualResetEventSlim();
            Client = new MqttClient("127.0.0.1", port);
            Client.MqttMsgSubscribed += (_, _) => subscribed.Set();
            Client.MqttMsgPublishReceived += (_, _) =>
            {
                lock (gate)
                {
                    (heard, lastHeard) = (heard + 1, watch.Elapsed);
                    Monitor.PulseAll(gate);
                }
            };
            Client.Connect("plain", keepAlivePeriod: 15);
            Client.Subscribe([Topic], [1]);
            // Waits for the broker to confirm the subscription, as anything published earlier
            // would not be delivered here.
            subscribed.Wait();
        }

        public MqttClient Client { get; }

        public Arrivals Arrivals
        {
            get
            {
                lock (gate)
                    return new Arrivals(heard, lastHeard);
            }
        }

        public void Reset()
        {
            // Count and watch change under one lock, so an arrival is timed by the watch of the
            // round that counts it.
            lock (gate)
                (heard, watch) = (0, Stopwatch.StartNew());
        }

        public void AwaitAll(TimeSpan stalled)
        {
            lock (gate)
            {
                // Wait releases the lock while it sleeps, which lets arrivals in, and returns
                // false on a timeout. Each pulse starts a new wait, so the limit applies to the
                // gap between arrivals.
                while (heard < Count && Monitor.Wait(gate, stalled))
                {
                }
            }
        }
    }
}
