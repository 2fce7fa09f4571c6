/*
 * Runs the desktop chat over MQTT, from script calls down to the bytes on the socket. Settings are
 * put in place before Connect, which reads them; then the tests step frames until an event or log
 * line shows that the network's side has arrived. ScriptedPeer plays the broker where exact
 * packets and their timing matter, and Mosquitto is used where real behaviour does. A request is a
 * publish with QoS 1, and its answer travels in the acknowledgement, matched by packet id.
 */
using System.Globalization;
using System.Text;
using TXVN.Networking.MQTT.MQTTClientManager;

namespace Corvane.Friends.Tests;

/// <summary>Chat off the phone, over a connection of the client's own.</summary>
public sealed class DirectLinkTests() : ChatTest(Platform.Desktop)
{
    [Fact]
    public void Answers_inside_acknowledgements_reach_the_handlers_of_their_requests()
    {
        using var server = new ScriptedPeer();
        Application.Settings["chat.broker"] = $"mqtt://127.0.0.1:{server.Port}";
        Connect();
        Run("FriendApi.FriendList() FriendApi.SingleSendChat('a', 'hi')");
        server.Accept();
        // 0x82 is the SUBSCRIBE packet. It is taken off first because Expect reads the packets in
        // the order they come, and the requests follow it.
        server.Expect(0x82);
        var (list, send) = (Request("FPNP"), Request("MS"));

        var sent = Json(new { code = "ERROR_CODE_SUCCESS", msg = Json(Message("1", "a", Base64("hi"))) });
        // Answered in the reverse order of the requests, so only the packet id can lead each
        // answer to its handler. The 16 leading bytes are not valid UTF-8, and the JSON behind
        // them must still be found.
        server.Send(ScriptedPeer.Answer(send, [.. Enumerable.Repeat((byte)0xFF, 16), .. Encoding.UTF8.GetBytes(sent)]));
        server.Send(ScriptedPeer.Answer(list, [.. """{"entry":[{"uid":"a"}]}"""u8]));
        StepUntil(() => Events.Contains("11"));
        // The friend list named a player without a known profile, which caused this request. Its
        // broken answer must cost one logged error and not stop the push that follows.
        server.Send(ScriptedPeer.Answer(Request("UPUI"), [.. "{"u8]));
        server.Send(ScriptedPeer.Packet(0x30, [.. "\0\x02MN"u8, .. """{"head":2,"type":0}"""u8]));
        StepUntil(() => Log.Lines.Any(line => line.Contains("Publish topic:MP")));
        var pulled = Json(new { message = new[] { Message("2", "a", Base64("hello")) } });
        server.Send(ScriptedPeer.Answer(Request("MP"), Encoding.UTF8.GetBytes(pulled)));
        StepUntil(() => Events.Contains("16 a"));

        Assert.Equal("18 0, 17 a, 11, 16 a", TakeEvents());
        Assert.Equal(["hi"], Read("OnSendChat(t, 'a')", "Message"));
        Assert.Contains("JsonException", Assert.Single(Log.Errors));
        Assert.DoesNotContain(Token, Log.ToString());

        Run("FriendApi.DisConnect()");
        server.Expect(0xE0);

        // Takes the next publish and returns its packet id, so calls must follow the order of
        // sending. The body holds a two-byte topic length, the topic and a two-byte id: for "FPNP"
        // the id is at 6 and 7, and index 4 + 3 gives its low byte. This works while topics and
        // ids stay below 256.
        int Request(string topic)
        {
            var body = server.Expect(0x32);
            Assert.Equal(topic, Encoding.UTF8.GetString(body, 2, body[1]));
            return body[body[1] + 3];
        }
    }

    [Fact]
    public void Through_a_secure_broker_the_scripts_hear_of_the_link_its_pushes_and_its_loss()
    {
        using var certificate = Mosquitto.CertificateFor("127.0.0.1");
        using var broker = new Mosquitto(certificate);
        Application.Settings["chat.broker"] = $"mqtts://127.0.0.1:{broker.Port}";
        Application.Settings["chat.caFile"] = Folder.Write("authority.pem", certificate.ExportCertificatePem());
        Connect();
        // A push published before the broker has confirmed the subscription would be lost, so
        // being connected is not enough.
        StepUntil(() => broker.HasLogged("Sending SUBACK") && Events.Contains("18 0"));

        using var server = new ObservedClient(broker.Port, secure: true, certificate).Connect("server");
        server.Subscribe("FRP", 1);
        // The empty push raises event 13 and makes the client ask for the list, which the server
        // side sees on FRP.
        server.Client.Publish("FRN", []);
        StepUntil(() => Events.Contains("13"));
        Assert.Equal("""{"version":"0"}"""u8, server.NextMessage().Message);

        broker.Kill();
        StepUntil(() => Events.Contains("18 1"));
        Assert.Contains("IMManager Reconnect!", Log.Lines);
        Assert.False(IMManager.Instance.IsConnected());
    }

    [Fact]
    public void What_a_closed_connection_still_held_does_not_reach_the_next_player()
    {
        using var server = new ScriptedPeer();
        using var nextPlayerIsIn = new ManualResetEventSlim();
        var eventThread = new TaskCompletionSource<Thread>();
        Application.Settings["chat.broker"] = $"mqtt://127.0.0.1:{server.Port}";
        Connect("first");
        // Holds the connection's event thread inside the first player's push. SetResult throws
        // when called twice, so the test sends just one message.
        IMManager.Instance.clientManager!.MqttMsgReceived += (_, _) =>
        {
            eventThread.SetResult(Thread.CurrentThread);
            nextPlayerIsIn.Wait(Eventually.Patience);
        };
        server.Accept();
        server.Send(ScriptedPeer.Packet(0x30, [.. "\0\u0004FPNP"u8, .. """{"entry":[{"uid":"a"}]}"""u8]));
        StepUntil(() => eventThread.Task.IsCompleted);

        Run("FriendApi.DisConnect()");
        Connect("second");
        // Released only after the second player is in, so that whatever the old thread still
        // delivers comes at the worst moment. Waiting for the thread to end and stepping once more
        // gives a late package its chance to show.
        nextPlayerIsIn.Set();
        StepUntil(() => !eventThread.Task.Result.IsAlive);
        Step();

        Assert.Empty(FriendData.FriendInfoList);
    }

    [Fact]
    public void A_flood_behind_an_answer_holds_the_broker_back_and_every_package_of_it_is_handled_in_order()
    {
        const int Pushes = 20_000;
        using var server = new ScriptedPeer();
        Application.Settings["chat.broker"] = $"mqtt://127.0.0.1:{server.Port}";
        Connect();
        Run("FriendApi.FriendList()");
        server.Accept();
        server.Expect(0x82);
        var request = server.Expect(0x32);
        var list = request[request[1] + 3];

        // The answer, then acknowledged pushes, with no pause for the client to catch up.
        var sent = 0;
        // Index 0 is the answer and 1 to 20,000 are the pushes, hence Pushes + 1 packets. It runs
        // on its own thread because the sender must be able to block while this one steps the
        // frames that drain the queue.
        var flood = new Thread(() => sent = server.Flood(
            i => i == 0 ? ScriptedPeer.Answer(list, [.. """{"entry":[{"uid":"a"}]}"""u8]) : Notification(i), Pushes + 1));
        flood.Start();
        var (pulledByFrame, mostWaiting) = (new List<int>(), 0);
        // Ends when all the pulls are logged or after 5,000 frames in a row without one, so a lost
        // package fails the assertions below instead of hanging the test.
        for (var idleFrames = 0; idleFrames < 5_000 && Pulls() < Pushes;)
        {
            var before = Pulls();
            // Measured before the step, which empties the queue.
            mostWaiting = Math.Max(mostWaiting, IMPackagePool.IMEventsQueue.Count);
            Step();
            pulledByFrame.Add(Pulls() - before);
            idleFrames = pulledByFrame[^1] > 0 ? 0 : idleFrames + 1;
            Thread.Sleep(1);
        }

        // The count of sent packets is written by the flood's thread, so it is read only after the
        // join.
        flood.Join();
        Assert.Equal(Pushes + 1, sent);
        Assert.Equal([.. Enumerable.Range(1, Pushes)], PulledHeads());
        Assert.Equal(["a"], Read("OnFriendList(t)", "IMUid"));
        Assert.Contains("11", Events);
        Assert.InRange(mostWaiting, 0, IMPackagePool.MaxWaiting);
        // Pulls in at least two frames show that the work was spread and not done in a single one.
        Assert.InRange(pulledByFrame.Count(pulled => pulled > 0), 2, int.MaxValue);
        Assert.Empty(Log.Errors);

        int Pulls() => Log.Lines.Count(IsPull);

        // What each push of {"head":N} asks for is N - 1.
        List<int> PulledHeads() =>
            [.. Log.Lines.Where(IsPull).Select(line => int.Parse(line.Split('"')[3], CultureInfo.InvariantCulture) + 1)];

        static bool IsPull(string line) => line.StartsWith("[IM] Publish topic:MP message:", StringComparison.Ordinal);

        // The head doubles as the packet id, high byte first: 300 becomes 1 and 44. All 20,000 fit
        // in 16 bits, and none is 0, which MQTT forbids.
        static byte[] Notification(int head) => ScriptedPeer.Packet(0x32,
            [.. "\0\x02MN"u8, (byte)(head >> 8), (byte)head, .. Encoding.UTF8.GetBytes($$"""{"head":{{head}},"type":0}""")]);
    }

    [Fact]
    public void Requests_past_what_the_broker_leaves_unanswered_are_refused_and_logged_once_with_their_count()
    {
        var manager = new MQTTClientManager("127.0.0.1", 1, mqttExtend: null);
        // Nothing is connected, so no request is ever acknowledged and every id from 1 to 65,535
        // stays taken. ToList makes the lazy query publish them now.
        var waiting = Enumerable.Range(0, ushort.MaxValue).Select(_ => manager.Publish("FRP", "{}", 1, retain: false)).ToList();
        Assert.DoesNotContain((ushort)0, waiting);

        ushort[] refused = [manager.Publish("FRP", "{}"), manager.Publish("MS", "{}"), manager.Publish("FRP", "{}")];
        // The first refusal is logged at once, but the total of 3 is only final when the
        // connection is given up.
        manager.Disconnect();

        Assert.Equal([0, 0, 0], refused);
        Assert.Equal(2, Log.Errors.Count);
        Assert.Contains("The request FRP is not sent: MQTT protocol error: InflightQueueFull", Log.Errors[0]);
        Assert.Contains("3 requests were not sent on this connection", Log.Errors[1]);
    }

    [Fact]
    public void A_pull_that_brings_more_than_a_mebibyte_is_taken_whole()
    {
        const int Waiting = 5_000;
        using var server = new ScriptedPeer();
        Application.Settings["chat.broker"] = $"mqtt://127.0.0.1:{server.Port}";
        Connect();
        server.Accept();
        server.Expect(0x82);

        var push = Encoding.UTF8.GetBytes($$"""{"head":{{Waiting}},"type":0}""");
        server.Send(ScriptedPeer.Packet(0x30, [.. "\0\x02MN"u8, .. push]));
        StepUntil(() => Log.Lines.Any(line => line.StartsWith("[IM] Publish topic:MP", StringComparison.Ordinal)));
        var request = server.Expect(0x32);
        var messages = Enumerable.Range(0, Waiting).Select(i => Message($"{i}", "a", Base64($"{i} {new string('x', 150)}")));
        var pulled = Encoding.UTF8.GetBytes(Json(new { message = messages }));
        server.Send(ScriptedPeer.Answer(request[request[1] + 3], pulled));
        // A lost link also ends the wait, so a refused packet fails in the assertions and not by
        // running out of time.
        StepUntil(() => FriendData.IMNewMsg.Count == Waiting || Events.Contains("18 1"));

        // Guards the premise of the test: the answer must exceed 1 MiB yet stay within the default
        // limit.
        Assert.InRange(pulled.Length, 1 << 20, MqttSettings.DefaultMaxMessageSize);
        Assert.Equal($"{Waiting - 1} {new string('x', 150)}", FriendData.IMNewMsg[^1].content);
        Assert.DoesNotContain("18 1", Events);
    }

    /// <summary>
    /// 0x0FFF_FFFF is the largest length MQTT can announce. The others are one byte over the limit,
    /// which is 16 MiB when none is set.
    /// </summary>
    [Theory]
    [InlineData(null, 0x0FFF_FFFF)]
    [InlineData(null, (16 << 20) + 1)]
    [InlineData("64", 65)]
    public void A_packet_longer_than_the_limit_ends_the_connection_before_it_is_read(string? limit, int announced)
    {
        using var server = new ScriptedPeer();
        Application.Settings["chat.broker"] = $"mqtt://127.0.0.1:{server.Port}";
        Application.Settings["chat.maxMessageSize"] = limit;
        Connect();
        server.Accept();
        server.Expect(0x82);
        StepUntil(() => Events.Contains("18 0"));

        // MQTT writes its length seven bits at a time like BinaryWriter, so 65 is the single byte
        // 0x41. No body follows, and the client has to refuse on the announced length alone.
        var length = new MemoryStream();
        new BinaryWriter(length).Write7BitEncodedInt(announced);
        server.Send([0x30, .. length.ToArray()]);
        StepUntil(() => Events.Contains("18 1"));

        server.ExpectEnd();
        Assert.Contains($"announced a packet of {announced} bytes", Assert.Single(Log.Errors));
    }

    [Fact]
    public void Without_a_broker_requests_send_nothing_and_a_mistyped_one_is_one_line()
    {
        Connect();
        Assert.Equal(0, IMManager.Instance.FriendListRequest());
        Run("FriendApi.DisConnect()");

        Application.Settings["chat.broker"] = "localhost:1883";
        Connect();

        // This single error belongs to the address without a scheme, so connecting with no broker
        // set logged none.
        Assert.Contains("mqtt://host", Assert.Single(Log.Errors));
        Assert.Null(IMManager.Instance.clientManager);

        Application.Settings["chat.broker"] = "mqtt://127.0.0.1";
        Application.Settings["chat.maxMessageSize"] = "1 MiB";
        Connect();

        Assert.Contains("\"chat.maxMessageSize\" must be a number of bytes", Log.Errors[^1]);
        Assert.Null(IMManager.Instance.clientManager);
    }
}
