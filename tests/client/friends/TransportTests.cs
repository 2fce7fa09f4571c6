/*
 * Checks the traffic between the friends code and the host application: requests leave as a topic
 * with a JSON payload on a route, and envelopes come back as text. Tests call FriendApi from
 * script or IMManager directly, then compare the requests taken, the script events and the log.
 * Traffic depends on the connection's state, so most tests connect first, and some do not or
 * disconnect in order to see that nothing passes.
 */
using Common;

namespace Corvane.Friends.Tests;

/// <summary>What goes to the host application, and what is made of its envelopes.</summary>
public sealed class TransportTests : ChatTest
{
    [Fact]
    public void Requests_have_their_keys_in_the_servers_order()
    {
        ConnectToSilentHost();
        var chat = IMManager.Instance;

        Run("FriendApi.SingleSendChat('u', '>>>') FriendApi.FriendAdd('u') FriendApi.FriendAgreed('u', 1)");
        Run("FriendApi.FriendDelete('u') FriendApi.FriendDelete('local', false) FriendApi.ReConnect()");
        // A null reason leaves the key out, whereas FriendAdd above sends an empty one.
        chat.FriendApplyRequest("u", reason: null);
        chat.ChatGroupHistoryRequest("g", "9", 20);
        chat.SingleFriendApplyRequest(["a", "b"]);
        chat.FriendInfoRequest("u", "5");
        // Without a target nothing is sent, and so the expected list has no entry for this call.
        // The same goes for FriendDelete with false.
        chat.ChatSingleRequest(targetUid: null, "", 1);

        // Compared as text, so the order of the keys counts. The message >>> is Pj4+ in Base64,
        // and its plus sign must not be escaped in the JSON.
        Assert.Equal(
        [
            """MS {"content":{"content":"Pj4+","type":1,"searchableContent":"Pj4+","persistFlag":3},"""
                + "\"conversation\":" + """{"target":"u","type":0,"line":0},"fromUser":"me"}""",
            """FAR {"targetUid":"u","reason":""}""",
            """FHR {"targetUid":"u","status":1,"extra":"{\"lang\":\"en_US\"}"}""",
            """FDL {"id":"u"}""",
            """FPNP {"version":"0"}""",
            """FRP {"version":"0"}""",
            """FAR {"targetUid":"u"}""",
            """LRM {"count":20,"conversation":{"target":"g","type":1,"line":0},"beforeUid":"9"}""",
            """AFNL {"request":[{"uid":"a","update_dt":"0"},{"uid":"b","update_dt":"0"}]}""",
            """UPUI {"request":[{"uid":"u","update_dt":"5"}]}""",
        ], TakeRequests());
    }

    [Fact]
    public void Each_value_of_a_route_is_percent_encoded_once()
    {
        IMAppInterface.IMPublishForApp("FAR", "a&b=c+ 好~%20");

        // The %20 in the input becomes %2520, so decoding once restores it. The space turns into
        // %20 and not a plus, and the tilde stays as it is.
        Assert.Equal("/action/im/publish?topic=FAR&msg=a%26b%3Dc%2B%20%E5%A5%BD~%2520", Assert.Single(Routes).Text);
    }

    [Fact]
    public void Only_an_open_connection_sends_and_receives()
    {
        // No connection is open yet, and the port abc cannot open one. The envelope that follows
        // reaches the scripts raw as event 20 but raises nothing more.
        Run("FriendApi.FriendList() FriendApi.Connect('', 'abc', 'me', '', '')");
        Receive("LINK", "0");
        Assert.StartsWith("20 ", Assert.Single(Events));
        Assert.StartsWith("[IM] Connect Error : ", Assert.Single(Log.Errors));

        // The second call finds a connection already there and must not ask for another link, so a
        // single LINK request is expected.
        Connect();
        Connect();
        Run("FriendApi.DisConnect() FriendApi.FriendList()");
        Step(3);

        Assert.Equal(["LINK "], TakeRequests());
        Assert.Equal("", TakeEvents());
        Assert.Equal(1, Evaluate<int>("FriendApi.GetPlatIMConnected()"));
    }

    [Fact]
    public void The_module_is_registered_from_the_start_and_its_stop_closes_the_connection_but_keeps_the_data()
    {
        Assert.Same(FriendClientModule.Instance, SystemModuleManager.Instance.GetModule<IFriendClientModule>());
        ConnectToSilentHost();
        Receive("FPNP", """{"entry":[{"uid":"a"}]}""");
        // Empties the list, so that whatever is found after the stop was sent after it.
        TakeRequests();

        SystemModuleManager.Instance.Stop();
        Run("FriendApi.FriendList()");

        Assert.Null(IMManager.Instance.clientManager);
        Assert.Empty(TakeRequests());
        // The list still reaches the scripts from the stored data, although no request went out.
        Assert.Equal(["a"], Read("OnFriendList(t)", "IMUid"));
    }

    /// <summary>
    /// The cases go from broken envelopes through bad payloads to topics that are unknown or
    /// missing. A null error means that the message is dropped without a word in the log. The
    /// topic's value must match in case: link is ignored.
    /// </summary>
    [Theory]
    [InlineData("not JSON", "no envelope")]
    [InlineData("[1]", "no envelope")]
    [InlineData("null", "[IM] imobj is null")]
    [InlineData("""{"code":5,"data":{"topic":"LINK","payload":"0"}}""", "IMPubackForApp code:5")]
    [InlineData("""{"data":{"topic":"FPNP","payload":"{"}}""", "JsonException")]
    [InlineData("""{"data":{"topic":"FPNP","payload":"null"}}""", "JsonError:[message:null]!!!")]
    [InlineData("""{"data":{"topic":"MS","payload":"{\"msg\":\"{}\",\"code\":\"\"}"}}""", "has no content")]
    [InlineData("""{"data":{"topic":"MS","payload":"sixteen bytes..."}}""", null)]
    [InlineData("""{"data":{"topic":"MN","payload":"{\"head\":1}"}}""", null)]
    [InlineData("""{"data":{"topic":"LINK","payload":""}}""", null)]
    [InlineData("""{"data":{"topic":"link","payload":"0"}}""", null)]
    [InlineData("""{"data":{"payload":"0"}}""", null)]
    [InlineData("{}", null)]
    public void A_bad_message_reaches_the_scripts_raw_is_dropped_and_the_next_is_handled(string text, string? error)
    {
        ConnectToSilentHost();

        ReceiveText(text);
        // The names in an envelope, unlike the topic's value, are matched regardless of case, and
        // unknown ones are passed over.
        ReceiveText("""{"CODE":0,"other":1,"Data":{"Topic":"LINK","Payload":"3"}}""");

        Assert.Equal("20 " + text, Events[0]);
        // TakeEvents leaves out the raw events numbered 20, so only the good message's event
        // remains.
        Assert.Equal("18 3", TakeEvents());
        Assert.Empty(Routes);
        if (error is null)
            Assert.Empty(Log.Errors);
        else
            Assert.Contains(error, Assert.Single(Log.Errors));
    }

    [Fact]
    public void Wrong_arguments_are_script_errors()
    {
        Assert.Contains("invalid arguments to method: FriendApi.Connect", ErrorOf("FriendApi.Connect('a', 'b', 'c', 'd')"));
        Assert.Contains("invalid arguments to ctor method: FriendInfoToLua.New", ErrorOf("FriendInfoToLua.New(1)"));
        Assert.NotNull(ErrorOf("FriendApi.ClearFriendData()"));
        Assert.Null(ErrorOf("FriendApi.New() FriendChatMsgToLua.New().SendState = 1"));
        // Pairs of upper-case hexadecimal digits without separators. An empty address passes as
        // well.
        Assert.Matches("^([0-9A-F]{2})*$", Evaluate<string>("FriendApi.GetLocalMacAddress()"));
    }
}
