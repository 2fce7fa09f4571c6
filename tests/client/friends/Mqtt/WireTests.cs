/*
 * Drives the MQTT client over a real loopback socket and checks its packets, events, logged errors
 * and threads. A test usually calls Connect, sends raw bytes through the scripted broker, and then
 * waits on the queues and counters of the observed client. Packets from the client stay in the
 * socket until Expect reads them, so they have to be expected in the order in which they were
 * sent. Limits and timeouts come from the shared MqttSettings.Instance, which tests change before
 * they connect and Dispose puts back.
 */
using static Corvane.Friends.Tests.ScriptedPeer;

namespace Corvane.Friends.Tests;

/// <summary>The client against a peer that sends what no ordinary broker would.</summary>
public sealed class WireTests : IDisposable
{
    private readonly ConsoleCapture log = new();
    private readonly ScriptedPeer broker = new();
    private readonly ObservedClient peer;

    /// <summary>
    /// Only prepares the client. Nothing connects until a test asks for it, so settings can still
    /// be changed first.
    /// </summary>
    public WireTests() => peer = new ObservedClient(broker.Port);

    /// <summary>
    /// The client goes first, while its broker is still there, and the log last, so that it catches
    /// what closing writes. The settings outlive the test: one that changes a further setting has
    /// to restore it here.
    /// </summary>
    public void Dispose()
    {
        peer.Dispose();
        broker.Dispose();
        log.Dispose();
        (MqttSettings.Instance.DelayOnRetry, MqttSettings.Instance.AttemptsOnRetry) = (10_000, 3);
        (MqttSettings.Instance.TimeoutOnReceiving, MqttSettings.Instance.TimeoutOnSending) = (30_000, 30_000);
        MqttSettings.Instance.MaxMessageSize = MqttSettings.DefaultMaxMessageSize;
    }

    [Fact]
    public void An_answer_inside_a_PUBACK_arrives_whole_wherever_it_is_split()
    {
        Connect();
        var payload = Enumerable.Range(0, 130).Select(i => (byte)i).ToArray();

        // The body is 2 + 1 + 130 = 133 bytes, more than the 127 that fit a one-byte length, so
        // the packet has 136 bytes and the splits 1 to 135 include one between the two length
        // bytes.
        for (var split = 1; split < Answer(1, payload).Length; split++)
        {
            var id = Request();
            var packet = Answer(id, payload);

            // The marker shares a write with the first part: when it is reported, that part has been read alone.
            broker.Send([.. Message("marker"), .. packet[..split]]);
            Assert.Equal("marker", peer.NextMessage().Topic);
            broker.Send(packet[split..]);

            var answer = peer.NextMessage();
            Assert.Equal(("", id), (answer.Topic, answer.MessageId));
            Assert.Equal(payload, answer.Message);
        }
    }

    [Fact]
    public void A_PUBACK_is_plain_with_two_bytes_an_empty_answer_with_three_and_counts_once()
    {
        Connect();
        var (plain, answered) = (Request(), Request());

        // With ids 1 and 2 this starts 40 02 00 01, then 40 03 00 02 EE. The third packet answers
        // id 2 again, which is settled by then and must yield nothing.
        broker.Send([.. Packet(0x40, 0, (byte)plain), .. Answer(answered, []), .. Answer(answered, [1]), .. Message("end")]);

        Assert.Equal(new MqttOutcomeEventArgs(plain, Succeeded: true), peer.NextOutcome());
        Assert.Equivalent(new { MessageId = answered, Message = Array.Empty<byte>() }, peer.NextMessage());
        Assert.Equal("end", peer.NextMessage().Topic);
        // The end message came last, so an outcome for the answered request would have been queued
        // by now.
        Assert.Empty(peer.Outcomes);
    }

    /// <summary>
    /// In order: a PUBACK too short for an id, a topic that claims 9 bytes and has 1, a QoS 1
    /// message without an id, an empty topic, and a CONNACK after the login is over. The lengths in
    /// the headers are right, so the client can still find the next packet.
    /// </summary>
    [Theory]
    [InlineData("4001 00")]
    [InlineData("3003 0009 61")]
    [InlineData("3203 0001 61")]
    [InlineData("3002 0000")]
    [InlineData("2002 0000")]
    public void A_packet_with_a_malformed_body_is_logged_and_the_next_one_handled(string packet)
    {
        Connect();

        broker.Send([.. Convert.FromHexString(packet.Replace(" ", "")), .. Message("good")]);

        Assert.Equal("good", peer.NextMessage().Topic);
        Assert.Contains("malformed", Assert.Single(log.Errors));
    }

    /// <summary>
    /// In order: a PUBACK with a flag bit set, a PUBLISH whose QoS bits are both set (3), a
    /// SUBSCRIBE, which only clients send, the reserved type 15, and a length that runs on into a
    /// fifth byte where four are allowed. After such a header the start of the next packet is
    /// unknown or meaningless.
    /// </summary>
    [Theory]
    [InlineData("41020001", "InvalidFlagBits")]
    [InlineData("3600", "QosNotAllowed")]
    [InlineData("8200", "WrongBrokerMessage")]
    [InlineData("F000", "WrongBrokerMessage")]
    [InlineData("30FFFFFFFF01", "WrongBrokerMessage")]
    public void A_malformed_header_ends_the_connection(string bytes, string complaint)
    {
        Connect();

        broker.Send(Convert.FromHexString(bytes));

        Eventually.Holds(() => peer.Closings == 1);
        // Read without waiting, so the client has to report the drop before it raises
        // ConnectionClosed.
        Assert.Equal(1, peer.Drops);
        Assert.Contains(complaint, Assert.Single(log.Errors));
    }

    [Fact]
    public void A_packet_that_claims_256_megabytes_costs_only_what_it_sends()
    {
        Connect();
        var before = GC.GetTotalAllocatedBytes(precise: true);

        // FF FF FF 7F is the largest length that four bytes can express, 268,435,455. Only 1000
        // bytes follow, and the hang-up ends the wait for the rest.
        broker.Send([0x30, 0xFF, 0xFF, 0xFF, 0x7F, .. new byte[1000]]);
        broker.HangUp();

        Eventually.Holds(() => peer.Closings == 1);
        // Counts allocations on all threads, including memory already collected, so a buffer of
        // the claimed size could not hide. The 16 MB leave room for whatever else runs.
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, 16 << 20);
    }

    [Fact]
    public void A_packet_longer_than_the_limit_ends_the_connection_before_its_body_is_read()
    {
        MqttSettings.Instance.MaxMessageSize = 64;
        Connect();
        // The limit applies to the body without its header: 2 + 1 + 61 = 64 bytes just fit.
        broker.Send(Packet(0x30, [0, 1, (byte)'t', .. new byte[61]]));
        Assert.Equal(61, peer.NextMessage().Message.Length);

        // Only the header is sent. A client that waited for the body would not hang up, and
        // ExpectEnd would fail.
        broker.Send(0x30, 65);

        broker.ExpectEnd();
        Eventually.Holds(() => peer.Closings == 1);
        Assert.Equal(1, peer.Drops);
        Assert.Contains("announced a packet of 65 bytes; at most 64 are taken", Assert.Single(log.Errors));
    }

    [Fact]
    public void A_client_whose_handler_falls_behind_stops_reading_and_later_delivers_all_in_order()
    {
        using var handlerMayGo = new ManualResetEventSlim();
        // Runs after the handler that fills Received, so the first message is recorded and then
        // the delivery of events stands still.
        peer.Client.MqttMsgPublishReceived += (_, _) => handlerMayGo.Wait(Eventually.Patience);
        Connect();

        var sent = FloodUntilTheClientStopsReading();
        handlerMayGo.Set();

        for (var i = 0; i < sent; i++)
            Assert.Equal(i, BitConverter.ToInt32(peer.NextMessage().Message));
        // Falling behind must not cost the connection: the client only leaves data in the socket
        // for a while.
        Assert.Equal((true, 0), (peer.Client.IsConnected, peer.Drops));
    }

    [Fact]
    public void A_client_that_has_stopped_reading_still_says_goodbye_at_once_and_ends_its_threads()
    {
        using var handlerMayGo = new ManualResetEventSlim();
        // Twice the usual patience, so that the handler is still held while the goodbye and the
        // thread count below are waited for.
        peer.Client.MqttMsgPublishReceived += (_, _) => handlerMayGo.Wait(2 * Eventually.Patience);
        // Threads that exist already belong to others and are left out of the counts below.
        var earlier = Fx.ThreadList;
        Connect();
        FloodUntilTheClientStopsReading();

        peer.Client.Disconnect();
        broker.Expect(0xE0);

        // All but the thread that is in the handler.
        Eventually.Holds(() => Fx.ThreadList.Except(earlier).Count(thread => thread.IsAlive) == 1);
        handlerMayGo.Set();
        Eventually.Holds(() => !Fx.ThreadList.Except(earlier).Any(thread => thread.IsAlive));
        // A disconnect that was asked for raises ConnectionClosed but does not call Reconnect.
        Assert.Equal((0, 1), (peer.Drops, peer.Closings));
    }

    [Fact]
    public void A_broker_that_takes_nothing_is_read_no_further_than_the_client_can_answer_and_then_lost()
    {
        // Longer than the second after which Flood gives up, so that the flood ends because the
        // client has stopped reading and not because it has already hung up.
        MqttSettings.Instance.TimeoutOnSending = 5_000;
        Connect();

        // More than the sockets hold, so that the client's writes stall and its acknowledgements have to wait.
        peer.Client.Publish("t", new byte[8 << 20]);
        // The low byte of the id runs from 1 to 255, so no id is zero: 0 gives 0, 1 and 256 gives
        // 1, 2. Ids do recur, as 255 gives 0, 1 again. At QoS 1 each message calls for an
        // acknowledgement, which cannot leave while the writes are stalled.
        var sent = broker.Flood(
            i => Packet(0x32, [0, 1, (byte)'t', (byte)(i >> 8), (byte)(i % 255 + 1), .. new byte[1000]]), 200_000);

        Assert.InRange(sent, 1, 50_000);
        Eventually.Holds(() => peer.Closings == 1);
        Assert.Equal(1, peer.Drops);
        Assert.Contains("The broker has taken nothing for 5000 ms", Assert.Single(log.Errors));
    }

    [Fact]
    public void A_repeated_QoS_2_message_is_delivered_once()
    {
        Connect();
        byte[] body = [0, 1, (byte)'t', 0, 7];

        // The same id four times: the message, its duplicate (0x3C has the DUP bit), the PUBREL
        // that frees the id, and a new message that may therefore use 7 again.
        broker.Send([.. Packet(0x34, body), .. Packet(0x3C, body), .. Packet(0x62, 0, 7), .. Packet(0x34, [.. body, 2])]);

        // PUBREC for the message and for its duplicate, PUBCOMP for the release, PUBREC for the
        // new message. The duplicate is acknowledged although it is not delivered.
        Assert.All<byte>([0x50, 0x50, 0x70, 0x50], header => Assert.Equal([0, 7], broker.Expect(header)));
        Assert.Empty(peer.NextMessage().Message);
        Assert.Equal([2], peer.NextMessage().Message);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void An_unacknowledged_message_is_repeated_as_a_duplicate_and_then_given_up(int attempts)
    {
        (MqttSettings.Instance.DelayOnRetry, MqttSettings.Instance.AttemptsOnRetry) = (20, attempts);
        Connect();

        var id = Request();

        // Request has read the first sending, which counts as an attempt: 3 attempts leave two
        // repeats and 1 leaves none. 0x3A is 0x32 with the DUP bit.
        for (var repeat = 1; repeat < attempts; repeat++)
            broker.Expect(0x3A);
        Assert.Equal(new MqttOutcomeEventArgs(id, Succeeded: false), peer.NextOutcome());
        peer.Client.Disconnect();
        // The goodbye has to be the very next packet, which shows that no further repeat was sent.
        broker.Expect(0xE0);
    }

    [Fact]
    public void A_kept_session_sends_again_what_the_last_connection_left_unacknowledged()
    {
        peer.Connect(cleanSession: false);
        broker.Accept();
        var id = Request();
        broker.HangUp();
        // The client must have noticed the loss before it is told to connect again.
        Eventually.Holds(() => peer.Closings == 1);

        peer.Connect(cleanSession: false);
        broker.Accept();

        // The same topic and id as before, now marked as a duplicate, without a new call to
        // Publish.
        Assert.Equal([0, 1, (byte)'t', 0, (byte)id], broker.Expect(0x3A));
    }

    [Fact]
    public void Message_ids_wrap_around_zero_and_those_still_in_use()
    {
        // Nothing is connected here, so this message stays unacknowledged and keeps id 1 in use.
        var held = peer.Client.Publish("t", [], qosLevel: 1);

        // Of these 65,535 calls the first 65,534 get the ids 2 to 65535. The last one wraps,
        // passes over 0 and the held 1, and gets 2.
        var ids = Enumerable.Range(0, ushort.MaxValue).Select(_ => peer.Client.Publish("t", [])).ToList();

        Assert.Equal(1, held);
        Assert.Equal([ushort.MaxValue, 2], ids[^2..]);
    }

    [Fact]
    public void An_unanswered_ping_ends_the_connection()
    {
        peer.Connect(keepAlive: 1);
        broker.Accept();

        // A keep-alive of one second brings a PINGREQ soon. It is read and left without an answer.
        broker.Expect(0xC0);

        Eventually.Holds(() => peer.Closings == 1);
        Assert.Equal(1, peer.Drops);
    }

    [Theory]
    [InlineData((byte)5, 5)]
    [InlineData(null, 255)]
    public void A_refused_or_unanswered_login_is_reported_without_the_password(byte? returnCode, byte expected)
    {
        // Without an answer the test has to sit out the timeout, so that is short. With one it is
        // long, lest a slow run be taken for silence.
        MqttSettings.Instance.TimeoutOnReceiving = returnCode is null ? 50 : 30_000;
        peer.Connect("id", keepAlive: 15);

        var connect = broker.Accept(returnCode);

        // 0xC2 announces a user name, a password and a clean session, and 0, 15 is the keep-alive.
        // A \x escape takes up to four hexadecimal digits, so the text after one must not begin
        // with such a digit.
        Assert.Equal([.. "\0\x04MQTT\x04"u8, 0xC2, 0, 15, .. "\0\x02id\0\x04user\0\x0Csecret-token"u8], connect);
        Assert.Equal(expected, peer.NextReturnCode());
        Assert.False(peer.Client.IsConnected);
        Assert.DoesNotContain("secret-token", log.ToString());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_login_that_the_broker_trickles_is_given_up_when_the_time_for_all_of_it_is_up(bool secure)
    {
        MqttSettings.Instance.TimeoutOnReceiving = 1_000;
        // A client of its own, since secure is fixed on construction. The peer of the class never
        // connects here, so this is the one that the broker accepts.
        using var client = new ObservedClient(broker.Port, secure).Connect();

        // A CONNACK that claims 72 bytes, or the first record of a secure channel's handshake: each byte comes in time.
        byte[] trickled = secure ? [0x16, 3, 3, 0x40, 0, .. new byte[70]] : [0x20, 72, .. new byte[72]];
        if (secure)
            broker.Take();
        else
            broker.Accept(returnCode: null);
        var sent = broker.Trickle(trickled, TimeSpan.FromMilliseconds(100));

        // All the bytes would take over seven seconds at this pace, while the client may wait for
        // one. A timeout that began anew with each byte would let them all through.
        Assert.InRange(sent, 1, trickled.Length - 1);
        Assert.Equal(255, client.NextReturnCode());
        Assert.Contains("The broker did not answer in time", Assert.Single(log.Errors));
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_events_go_on()
    {
        peer.Client.MqttMsgPublishReceived += (_, _) => throw new InvalidOperationException("from a handler");
        Connect();

        broker.Send([.. Message("first"), .. Message("second")]);

        Assert.Equal(["first", "second"], [peer.NextMessage().Topic, peer.NextMessage().Topic]);
        // Looks at the first error only, because the second message makes the handler throw again
        // and that may or may not be logged yet.
        Assert.Contains("from a handler", log.Errors[0]);
    }

    [Fact]
    public void Requests_that_the_protocol_forbids_are_refused()
    {
        // No connection is opened: the arguments alone must make the call throw. 70,000 seconds,
        // for one, do not fit the 16 bits of the keep-alive field.
        var client = peer.Client;
        (MqttClientErrorCode, Action)[] cases =
        [
            (MqttClientErrorCode.TopicWildcard, () => client.Publish("a/#", [])),
            (MqttClientErrorCode.TopicLength, () => client.Publish("", [])),
            (MqttClientErrorCode.QosNotAllowed, () => client.Publish("a", [], qosLevel: 3)),
            (MqttClientErrorCode.TopicsEmpty, () => client.Unsubscribe([])),
            (MqttClientErrorCode.TopicsQosLevelsNotMatch, () => client.Subscribe(["a"], [0, 1])),
            (MqttClientErrorCode.WillWrong, () => client.Connect("id", willFlag: true)),
            (MqttClientErrorCode.KeepAliveWrong, () => client.Connect("id", keepAlivePeriod: 70_000)),
        ];

        foreach (var (code, request) in cases)
            Assert.Equal(code, Assert.Throws<MqttClientException>(request).ErrorCode);
    }

    /// <summary>
    /// A QoS 0 message without a payload: "end" becomes 30 05 00 03 65 6E 64. One byte holds the
    /// length and one each letter, so topics must be ASCII and at most 255 long.
    /// </summary>
    private static byte[] Message(string topic) => Packet(0x30, [0, (byte)topic.Length, .. topic.Select(letter => (byte)letter)]);

    /// <summary>
    /// The client starts first, because Accept waits for it to come. The return code stays in its
    /// queue, and the client may not have read the CONNACK yet when this returns.
    /// </summary>
    private void Connect()
    {
        peer.Connect();
        broker.Accept();
    }

    /// <summary>Sends numbered messages of a kilobyte until the client reads no more. Unread, they would hold 200 MB.</summary>
    private int FloodUntilTheClientStopsReading()
    {
        const int Times = 200_000;
        var sent = broker.Flood(i => Packet(0x30, [0, 1, (byte)'t', .. BitConverter.GetBytes(i), .. new byte[1000]]), Times);
        // Having sent all would mean that the client reads without bound. A quarter, about 50 MB,
        // leaves room for socket buffers.
        Assert.InRange(sent, 1, Times / 4);
        return sent;
    }

    /// <summary>
    /// Publishes at QoS 1 and takes the packet off the wire, so that the next Expect sees what
    /// follows. The message stays unacknowledged until the test answers the id. Needs an accepted
    /// connection.
    /// </summary>
    private ushort Request()
    {
        var id = peer.Client.Publish("t", [], qosLevel: 1);
        broker.Expect(0x32);
        return id;
    }
}
