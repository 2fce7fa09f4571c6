/*
 * Runs the MQTT client against a real Mosquitto broker, for delivery, keep-alive, TLS,
 * disconnecting and wills. ObservedClient wraps the client and queues its messages, outcomes and
 * return codes, which the tests take in order of arrival; it also counts drops and closings. What
 * the client cannot report itself is read from the broker's log. Connecting and closing finish in
 * the background, so such results are waited for.
 */
using System.Text;

namespace Corvane.Friends.Tests;

/// <summary>The client against a real broker.</summary>
public sealed class BrokerTests
{
    [Theory]
    [InlineData(0, MqttProtocolVersion.Version_3_1_1)]
    [InlineData(1, MqttProtocolVersion.Version_3_1_1)]
    [InlineData(2, MqttProtocolVersion.Version_3_1_1)]
    [InlineData(2, MqttProtocolVersion.Version_3_1)]
    public void A_burst_goes_out_and_comes_in_whole_and_in_order(byte qosLevel, MqttProtocolVersion version)
    {
        using var broker = new Mosquitto();
        using var peer = new ObservedClient(broker.Port) { Client = { ProtocolVersion = version } };
        // The subscription comes first because the broker passes on only what is published after
        // it. The topic has 4 characters but 8 bytes in UTF-8, so a length counted in characters
        // would corrupt the packet.
        peer.Connect().Subscribe("聊天/#", qosLevel);

        // The sizes take the remaining length through one, two and three bytes.
        var messages = Enumerable.Range(0, 200).Select(i => Encoding.UTF8.GetBytes(new string('x', i * i))).ToList();
        // All 200 are handed over before any is read back, the largest being 199 * 199 = 39,601
        // bytes and the first empty.
        var ids = messages.ConvertAll(message => peer.Client.Publish("聊天/a", message, qosLevel));

        foreach (var sent in messages)
        {
            var received = peer.NextMessage();
            Assert.Equal(("聊天/a", qosLevel), (received.Topic, received.QosLevel));
            Assert.Equal(sent, received.Message);
        }

        // QoS 0 has no acknowledgement, so there is no outcome to wait for.
        if (qosLevel > 0)
            Assert.All(ids, id => Assert.Equal(new MqttOutcomeEventArgs(id, Succeeded: true), peer.NextOutcome()));
    }

    [Fact]
    public void An_idle_client_stays_connected_by_pinging()
    {
        using var broker = new Mosquitto();
        using var peer = new ObservedClient(broker.Port).Connect(keepAlive: 3);

        // A broker drops a client that is silent for one and a half times the keep-alive, here 4.5
        // seconds. The second ping shows that the timer starts again after the first.
        Eventually.Holds(() => broker.HasLogged("Received PINGREQ", times: 2));

        Assert.True(peer.Client.IsConnected);
    }

    [Theory]
    [InlineData("127.0.0.1", "its own", 0)]
    [InlineData("127.0.0.1", "another", 255)]
    [InlineData("127.0.0.1", "the system's", 255)]
    [InlineData("10.1.2.3", "its own", 255)]
    public void A_secure_client_logs_in_only_where_the_certificate_holds(string certifiedAddress, string authority, byte expected)
    {
        using var certificate = Mosquitto.CertificateFor(certifiedAddress);
        using var broker = new Mosquitto(certificate);
        // The other authority certifies the same address, so only the issuer can make that case
        // fail. Null leaves the decision to the system's own authorities.
        var trusted = authority switch
        {
            "its own" => certificate,
            "another" => Mosquitto.CertificateFor("127.0.0.1"),
            _ => null,
        };
        using var peer = new ObservedClient(broker.Port, secure: true, trusted).Connect();

        Assert.Equal(expected, peer.NextReturnCode());
        // A return code alone does not prove a working session, so the accepted client also
        // subscribes. In the other cases the broker must not have seen a login at all.
        if (expected == 0)
            peer.Subscribe("a", 1);
        else
            Assert.False(broker.HasLogged("New client connected"));
    }

    [Fact]
    public void A_secure_client_does_not_fall_back_to_the_clear()
    {
        using var broker = new Mosquitto();
        using var peer = new ObservedClient(broker.Port, secure: true).Connect();

        // The broker speaks no TLS, so the handshake fails and 255 is reported instead of a
        // broker's answer.
        Assert.Equal(255, peer.NextReturnCode());
        Assert.False(broker.HasLogged("New client connected"));
    }

    [Fact]
    public void A_killed_broker_is_reported_once_and_leaves_no_thread_behind()
    {
        using var broker = new Mosquitto();
        // Taken before the client exists, so that any thread beyond these belongs to it.
        var earlier = Fx.ThreadList;
        // With 60 seconds between pings, the loss has to be noticed from the closed socket.
        using var peer = new ObservedClient(broker.Port).Connect(keepAlive: 60);
        peer.Subscribe("a", 1);

        broker.Kill();

        Eventually.Holds(() => !Fx.ThreadList.Except(earlier).Any(thread => thread.IsAlive));
        Assert.Equal((false, 1, 1), (peer.Client.IsConnected, peer.Drops, peer.Closings));
        // The codes are queued: 0 is left from the first login, and 255 belongs to the new
        // attempt, which finds no broker.
        Assert.Equal(0, peer.NextReturnCode());
        Assert.Equal(255, peer.Connect().NextReturnCode());
    }

    [Fact]
    public void Disconnecting_sends_what_waits_and_ends_only_that_clients_threads()
    {
        using var broker = new Mosquitto();
        using var staying = new ObservedClient(broker.Port).Connect("staying");
        staying.Subscribe("a", 0);
        // The staying client is already running, so its threads are in the list and are not
        // expected to end.
        var earlier = Fx.ThreadList;
        using var leaving = new ObservedClient(broker.Port).Connect("leaving", keepAlive: 60);
        Assert.Equal(0, leaving.NextReturnCode());

        // Disconnect follows at once, so the message may still be waiting to go out and has to be
        // sent ahead of the DISCONNECT packet.
        leaving.Client.Publish("a", [1]);
        leaving.Client.Disconnect();

        Eventually.Holds(() => !Fx.ThreadList.Except(earlier).Any(thread => thread.IsAlive));
        Eventually.Holds(() => broker.HasLogged("Received DISCONNECT from leaving"));
        // A requested end counts as a closing but not as a drop.
        Assert.Equal((0, 1), (leaving.Drops, leaving.Closings));
        Assert.Equal([1], staying.NextMessage().Message);
        // The unsubscribe is sent before the outcome is read, and its acknowledgement proves that
        // the staying client still works both ways.
        Assert.Equal(staying.Client.Unsubscribe(["a"]), staying.NextOutcome().MessageId);
    }

    [Fact]
    public void The_broker_publishes_the_will_of_a_client_that_is_cut_off()
    {
        using var broker = new Mosquitto();
        using var heir = new ObservedClient(broker.Port).Connect("heir");
        heir.Subscribe("will", 1);
        var dying = new MqttClient("127.0.0.1", broker.Port);
        dying.Connect("dying", willQosLevel: 1, willFlag: true, willTopic: "will", willMessage: "gone");
        Eventually.Holds(() => dying.IsConnected);

        // MQTT allows one connection per client id, so the broker cuts off the first "dying". As
        // that client sent no DISCONNECT, its will is published.
        using var usurper = new ObservedClient(broker.Port).Connect("dying");

        Assert.Equal("gone"u8, heir.NextMessage().Message);
    }
}
