using System.Buffers;
using System.Collections.Concurrent;

namespace Corvane.Friends;

/// <summary>
/// One connection of a client, from the handshake to its end, and its four threads: one receives, one sends what is
/// in flight, one keeps the connection alive, and one raises the client's events, so that no handler holds up the wire.
/// </summary>
internal sealed class MqttConnection(MqttClient client, IMqttNetworkChannel channel, MqttClientSession session, MqttLogin login)
{
    private const byte SubscriptionRefused = 0x80;

    // What the broker has sent and the handlers have yet to see. Beyond it the client stops reading, and the broker waits.
    private const int MaxUndelivered = 1024;
    private const long MaxUndeliveredBytes = 8 << 20;

    private static readonly TimeSpan FarewellLimit = TimeSpan.FromSeconds(1);

    private readonly CancellationTokenSource running = new();
    private readonly BlockingCollection<Action> events = [];
    private readonly Backlog undelivered = new(MaxUndelivered, MaxUndeliveredBytes);
    private readonly ManualResetEventSlim pingAnswered = new();
    private readonly int keepAlivePeriod = login.KeepAlivePeriod * 1000;
    private Thread? inflightThread;
    private long lastCommTime;
    private volatile bool accepted;
    private volatile bool normalDisconnect;

    public MqttLogin Login => login;
    public bool IsRunning => !running.IsCancellationRequested;
    public bool IsConnected => accepted && IsRunning;

    /// <summary>Starts to connect. The callback gets the broker's return code, or 255.</summary>
    public void Open(Packet connect, Action<byte>? callback)
    {
        channel.Connect(failure =>
        {
            if (failure is not null)
                Refuse(callback, MqttClient.NotConnected, failure);
            else
                Fx.StartThread(Receive);
        });

        void Receive()
        {
            var reader = new PacketReader(channel, client.ProtocolVersion);
            if (ShakeHands(reader, connect, callback))
                ReceiveAll(reader);
        }
    }

    /// <summary>Sends what still waits, says goodbye and ends the threads.</summary>
    public void Close()
    {
        if (!IsRunning)
            return;

        normalDisconnect = true;
        Fx.DestroyThread(running);
        inflightThread?.Join(FarewellLimit);
        channel.Close();
    }

    private bool ShakeHands(PacketReader reader, Packet connect, Action<byte>? callback)
    {
        var answer = default(Packet);
        Exception? failure = null;

        // The limit is on the whole of it, from the secure channel's handshake to the last byte of the CONNACK, so that a
        // broker that trickles them cannot hold the client for ever.
        var isTimeUp = false;
        using var limit = new CancellationTokenSource(MqttSettings.Instance.TimeoutOnReceiving);
        var expiry = limit.Token.Register(() =>
        {
            isTimeUp = true;
            channel.Close();
        });
        using (expiry)
        {
            try
            {
                channel.Accept();
                var output = new ArrayBufferWriter<byte>();
                connect.WriteTo(output);
                Flush(output);
                answer = reader.Read();
                if (answer is not { Type: PacketType.ConnAck, Body.Length: 2 })
                    throw new MqttClientException(MqttClientErrorCode.WrongBrokerMessage);
            }
            catch (Exception e)
            {
                failure = e;
            }
        }

        if (isTimeUp || failure is not null)
        {
            Refuse(callback, MqttClient.NotConnected, isTimeUp ? new MqttTimeoutException() : failure);
            return false;
        }

        var returnCode = answer.Body[1];
        if (returnCode != MqttClient.Accepted)
        {
            Refuse(callback, returnCode, null);
            return false;
        }

        // Version 3.1 does not say whether the broker has kept the session.
        session.Resume(brokerRemembers: answer.Body[0] == 1 || client.ProtocolVersion == MqttProtocolVersion.Version_3_1);
        LogService.Log($"[IM] keep alive period : {keepAlivePeriod}");
        inflightThread = Fx.StartThread(SendAll);
        accepted = true;
        events.Add(() => callback?.Invoke(returnCode));
        Fx.StartThread(DispatchAll);
        if (keepAlivePeriod > 0)
            Fx.StartThread(KeepAlive);
        return true;
    }

    private void Refuse(Action<byte>? callback, byte code, Exception? cause)
    {
        if (cause is not null && !normalDisconnect)
            EngineConsole.Error($"[IM] {new MqttConnectionException(cause).Message}: {cause.Message}");
        running.Cancel();
        channel.Close();
        Raise(() => callback?.Invoke(code));
    }

    private void ReceiveAll(PacketReader reader)
    {
        try
        {
            while (IsRunning)
            {
                session.WaitForRoom(running.Token);
                Handle(reader.Read());
            }
        }
        catch (Exception e)
        {
            Lose(e);
        }

        // No event may follow the end, and the inflight thread is the only other one that adds any.
        inflightThread!.Join();
        channel.Close();
        events.Add(() => client.OnClosed(requested: normalDisconnect));
        events.CompleteAdding();
    }

    private void Handle(Packet packet)
    {
        try
        {
            switch (packet.Type)
            {
                case PacketType.Publish:
                    var message = packet.ToMessage();
                    if (session.Admit(message))
                        Deliver(packet, () => client.OnReceived(message));
                    break;
                case PacketType.PubRel:
                    session.Release(packet.MessageId);
                    break;
                case PacketType.PingResp:
                    pingAnswered.Set();
                    break;
                case PacketType.ConnAck:
                    throw new InvalidDataException("the connection is accepted already");
                default:
                    if (session.Acknowledge(packet.Type, packet.MessageId))
                        Deliver(packet, () => Complete(packet));
                    break;
            }
        }
        catch (InvalidDataException e)
        {
            // Its length was sound, so the next packet can still be found.
            LogService.LogError($"[IM] Dropped a malformed {packet.Type} packet: {e.Message}");
        }
    }

    /// <summary>Hands a packet to the event thread, once that has room for it.</summary>
    private void Deliver(Packet packet, Action raise)
    {
        var size = packet.Body.Length;
        undelivered.Enter(size, running.Token);
        events.Add(() =>
        {
            try
            {
                raise();
            }
            finally
            {
                undelivered.Leave(size);
            }
        });
    }

    private void Complete(Packet acknowledgement)
    {
        var id = acknowledgement.MessageId;
        if (acknowledgement.Type == PacketType.SubAck)
            client.OnFinished(PacketType.Subscribe, id, !acknowledgement.Body.AsSpan(2).Contains(SubscriptionRefused));
        else if (acknowledgement.Type == PacketType.UnsubAck)
            client.OnFinished(PacketType.Unsubscribe, id, succeeded: true);
        else if (acknowledgement.Type == PacketType.PubAck && MqttMsgPubackNew.Parse(acknowledgement) is { } answer)
            client.OnReceived(answer.ToMessage());
        else
            client.OnFinished(PacketType.Publish, id, succeeded: true);
    }

    private void SendAll()
    {
        var output = new ArrayBufferWriter<byte>();
        try
        {
            while (IsRunning)
            {
                session.WriteDue(output, GiveUp);
                Flush(output);
                session.WaitForWork(running.Token);
            }

            if (normalDisconnect)
            {
                session.WriteDue(output, GiveUp);
                ClientPackets.Disconnect.WriteTo(output);
                Flush(output);
            }
        }
        catch (Exception e)
        {
            Lose(e);
        }

        void GiveUp(InflightRequest request) => events.Add(() => client.OnFinished(request.Kind, request.Id, succeeded: false));
    }

    private void Flush(ArrayBufferWriter<byte> output)
    {
        if (output.WrittenCount == 0)
            return;
        channel.Send(output.WrittenSpan);
        output.ResetWrittenCount();
        Volatile.Write(ref lastCommTime, Environment.TickCount64);
    }

    private void KeepAlive()
    {
        LogService.Log($"[IM] Thread Running Status : {IsRunning}");
        var stopped = running.Token.WaitHandle;
        while (IsRunning)
        {
            // Only what the client sends counts: the broker drops a client that merely listens.
            var timeLeft = keepAlivePeriod - (Environment.TickCount64 - Volatile.Read(ref lastCommTime));
            if (timeLeft > 0)
            {
                stopped.WaitOne((int)timeLeft);
                continue;
            }

            pingAnswered.Reset();
            Volatile.Write(ref lastCommTime, Environment.TickCount64);
            session.Reply(ClientPackets.PingRequest);
            if (WaitHandle.WaitAny([pingAnswered.WaitHandle, stopped], keepAlivePeriod) == WaitHandle.WaitTimeout)
                Lose(new MqttTimeoutException());
        }
    }

    private void DispatchAll()
    {
        foreach (var raise in events.GetConsumingEnumerable())
            Raise(raise);
    }

    // An exception that left one of these threads would end the process.
    private static void Raise(Action handlers)
    {
        try
        {
            handlers();
        }
        catch (Exception e)
        {
            EngineConsole.Exception(e);
        }
    }

    private void Lose(Exception cause)
    {
        if (!IsRunning)
            return;
        running.Cancel();
        LogService.LogError($"[IM] The connection to the broker is lost: {cause.Message}");
        channel.Close();
    }
}
