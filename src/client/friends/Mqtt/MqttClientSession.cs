using System.Buffers;

namespace Corvane.Friends;

/// <summary>
/// The QoS flows of one client: what waits to be sent, what is out, and which incoming messages were seen.
/// It outlives a connection unless the next one asks for a clean session. Safe for any thread.
/// </summary>
public sealed class MqttClientSession
{
    // Brokers hold only so many unfinished QoS 2 flows of a client, and drop the excess without a word.
    private const int ExactlyOnceWindow = 20;

    // Beyond so many packets still to be sent, the client reads no more from a broker that takes nothing.
    private const int MaxUnsent = 1024;

    private readonly object gate = new();
    private readonly Dictionary<ushort, InflightRequest> unacknowledged = [];
    private readonly Queue<InflightRequest> waiting = [];
    private readonly LinkedList<InflightRequest> sentByDeadline = [];
    private readonly Queue<Packet> replies = [];
    private readonly HashSet<ushort> unreleased = [];
    private int exactlyOnceOut;
    private ushort messageIdCounter;

    private bool CanSendNext => waiting.TryPeek(out var next) && (!next.IsExactlyOnce || exactlyOnceOut < ExactlyOnceWindow);

    // Requests held back by the QoS 2 window do not count: only what the broker sends back can let them go.
    private int Unsent => replies.Count + (CanSendNext ? waiting.Count : 0);

    /// <summary>Queues the packet built for the next free message id, and returns that id.</summary>
    internal ushort Enqueue(Func<ushort, Packet> build)
    {
        lock (gate)
        {
            if (waiting.Count + sentByDeadline.Count >= MqttSettings.Instance.InflightQueueSize
                || unacknowledged.Count == ushort.MaxValue)
            {
                throw new MqttClientException(MqttClientErrorCode.InflightQueueFull);
            }

            var id = messageIdCounter;
            do
                id = (ushort)(id % ushort.MaxValue + 1);
            while (unacknowledged.ContainsKey(id));

            var request = new InflightRequest(id, build(id));
            messageIdCounter = id;
            if (request.Awaited is not null)
                unacknowledged.Add(id, request);
            waiting.Enqueue(request);
            Monitor.PulseAll(gate);
            Trace.WriteLine(TraceLevel.Queuing, "queued {0} {1}", request.Kind, id);
            return id;
        }
    }

    /// <summary>Queues a packet that goes ahead of all requests and is not repeated.</summary>
    internal void Reply(Packet packet)
    {
        lock (gate)
        {
            replies.Enqueue(packet);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Takes a request's flow a step on. True when this packet has completed it.</summary>
    internal bool Acknowledge(PacketType type, ushort id)
    {
        lock (gate)
        {
            if (!unacknowledged.TryGetValue(id, out var request) || request.Place is null || request.Awaited != type)
            {
                Trace.WriteLine(TraceLevel.Warning, "no request awaits {0} {1}", type, id);
                if (type == PacketType.PubRec)
                    Reply(ClientPackets.Acknowledgement(PacketType.PubRel, id));
                return false;
            }

            if (type != PacketType.PubRec)
            {
                Finish(request);
                return true;
            }

            request.Packet = ClientPackets.Acknowledgement(PacketType.PubRel, id);
            request.Attempts = 0;
            Reply(Attempt(request));
            return false;
        }
    }

    /// <summary>Acknowledges an incoming message. False when it repeats a QoS 2 message that was delivered already.</summary>
    internal bool Admit(MqttPublishEventArgs message)
    {
        if (message.QosLevel == 0)
            return true;

        lock (gate)
        {
            var reply = message.QosLevel == 1 ? PacketType.PubAck : PacketType.PubRec;
            Reply(ClientPackets.Acknowledgement(reply, message.MessageId));
            return message.QosLevel == 1 || unreleased.Add(message.MessageId);
        }
    }

    /// <summary>Ends the flow of an incoming QoS 2 message.</summary>
    internal void Release(ushort id)
    {
        lock (gate)
        {
            unreleased.Remove(id);
            Reply(ClientPackets.Acknowledgement(PacketType.PubComp, id));
        }
    }

    /// <summary>Carries the session over to a new connection: whatever was out is sent again, in its order.</summary>
    internal void Resume(bool brokerRemembers)
    {
        lock (gate)
        {
            replies.Clear();
            if (!brokerRemembers)
                unreleased.Clear();
            foreach (var request in sentByDeadline.ToList())
                replies.Enqueue(Attempt(request));
        }
    }

    /// <summary>
    /// Waits while so much is still to be sent that reading more, and so answering more, would only pile it up:
    /// the broker is held back until it takes what the client sends.
    /// </summary>
    /// <exception cref="OperationCanceledException">The token was cancelled first.</exception>
    internal void WaitForRoom(CancellationToken running)
    {
        using var wake = running.Register(Wake);
        lock (gate)
        {
            while (Unsent >= MaxUnsent)
            {
                running.ThrowIfCancellationRequested();
                Monitor.Wait(gate);
            }
        }
    }

    /// <summary>Sleeps until there is something to send or to give up, or the token is cancelled.</summary>
    internal void WaitForWork(CancellationToken running)
    {
        using var wake = running.Register(Wake);
        lock (gate)
        {
            while (!running.IsCancellationRequested && replies.Count == 0 && !CanSendNext)
            {
                var delay = sentByDeadline.First?.Value.Deadline - Environment.TickCount64;
                if (delay <= 0)
                    return;
                Monitor.Wait(gate, (int)(delay ?? Timeout.Infinite));
            }
        }
    }

    /// <summary>Writes every packet that is due, and reports the requests whose last attempt has failed.</summary>
    internal void WriteDue(IBufferWriter<byte> output, Action<InflightRequest> givenUp)
    {
        lock (gate)
        {
            while (replies.TryDequeue(out var reply))
                Write(reply, output);

            var now = Environment.TickCount64;
            while (sentByDeadline.First?.Value is { } oldest && oldest.Deadline <= now)
            {
                if (oldest.Attempts < MqttSettings.Instance.AttemptsOnRetry)
                {
                    Write(Attempt(oldest), output);
                    continue;
                }

                Finish(oldest);
                givenUp(oldest);
            }

            while (CanSendNext)
            {
                var request = waiting.Dequeue();
                exactlyOnceOut += request.IsExactlyOnce ? 1 : 0;
                Write(request.Awaited is null ? request.Packet : Attempt(request), output);
            }

            Monitor.PulseAll(gate);
        }
    }

    private static void Write(Packet packet, IBufferWriter<byte> output)
    {
        Trace.WriteLine(TraceLevel.Frame, "sending {0}, {1} bytes", packet.Type, packet.Body.Length);
        packet.WriteTo(output);
    }

    /// <summary>Counts an attempt, starts its clock and returns the packet to send for it.</summary>
    private Packet Attempt(InflightRequest request)
    {
        if (request.Place is not null)
            sentByDeadline.Remove(request.Place);
        request.Place = sentByDeadline.AddLast(request);
        request.Deadline = Environment.TickCount64 + MqttSettings.Instance.DelayOnRetry;

        var packet = request.Packet;
        var isRepeat = ++request.Attempts > 1 && packet.Type == PacketType.Publish;
        return isRepeat ? packet with { Header = (byte)(packet.Header | Packet.DuplicateBit) } : packet;
    }

    private void Finish(InflightRequest request)
    {
        unacknowledged.Remove(request.Id);
        sentByDeadline.Remove(request.Place!);
        if (request.IsExactlyOnce)
        {
            exactlyOnceOut--;
            Monitor.PulseAll(gate);
        }
    }

    private void Wake()
    {
        lock (gate)
            Monitor.PulseAll(gate);
    }
}
