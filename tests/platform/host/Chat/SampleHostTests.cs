/*
 * Plays scripts against the chat host and checks the events they receive, the lists they read back
 * and the log. A test connects, then passes Lua calls to Settle, which runs them, steps the client
 * and returns the events as one text, such as "17 pip, 16 pip". Taking the events also empties
 * them, so each assert sees only what came since the one before. Read gives the chosen fields of
 * the rows that a script function yields, one text for each row.
 */
using Corvane.Friends;

namespace Corvane.Host.Tests;

/// <summary>Scripts, the client and the desktop host application together.</summary>
public sealed class SampleHostTests : ChatTest
{
    [Fact]
    public void A_script_connects_lists_accepts_chats_and_deletes()
    {
        Connect();
        // Nothing has arrived yet: the events of the connection come with the steps that Settle
        // makes next.
        Assert.Equal("", TakeEvents());
        Assert.Equal("18 0, 13, 13, 11", Settle());
        Assert.Equal(["pip Pip"], Read("OnFriendApplyList(t)", "IMUid", "Nick"));

        Assert.Equal("11, 11", Settle("FriendApi.FriendList()"));
        // These answers are awaited by their event and not by a number of steps. The second
        // request waits for the first answer, which fixes the order "12, 14".
        Run("FriendApi.GetPlayerStatus()");
        StepUntil(() => Events.Contains("12"));
        Run("FriendApi.GetPlayerStatus(1)");
        StepUntil(() => Events.Contains("14"));
        Assert.Equal("12, 14", TakeEvents());
        Assert.Equal(["Mei 小梅 0", "Otto 0", "June 1"], Read("OnFriendList(t)", "Nick", "Status"));
        Assert.Equal(["pip 0"], Read("OnPlayerStatus(t, 1)", "IMUid", "Status"));

        Assert.Equal("15 6, 13, 11, 13", Settle("FriendApi.FriendAgreed('pip', 1)"));
        Assert.True(Evaluate<bool>("FriendApi.IsFriendState('pip')"));
        Assert.Empty(Read("OnFriendApplyList(t)"));

        // The message holds separators, a plus, non-ASCII text and brackets, and must come back
        // unchanged from its trip.
        Assert.Equal("17 pip, 16 pip", Settle("FriendApi.SingleSendChat('pip', 'a&b=c+你好[1]')"));
        Assert.Equal(["a&b=c+你好[1] 0"], Read("OnSendChat(t, 'pip')", "Message", "SendState"));
        Assert.Equal(["Thanks for having me! [1]"], Read("OnRecieveChat(t, 'pip')", "Content"));
        // The chat has put pip at the front, ahead of Mei, who led the list before.
        Assert.Equal("pip", Read("OnFriendList(t)", "IMUid")[0]);

        // Reading the chat above did not clear the unread mark. FriendChatIsRead does, and it
        // tells the host by a route without raising an event.
        Assert.Contains("pip", FriendData.RecieveMsgUnReadDic);
        Assert.Equal("", Settle("FriendApi.FriendChatIsRead('me', 'pip')"));
        Assert.Equal("/action/im/havaread?fromUserId=me&targetUserId=pip", Routes[^1].Text);
        Assert.Empty(FriendData.RecieveMsgUnReadDic);

        Assert.Equal("11, 13", Settle("FriendApi.FriendDelete('pip')"));
        Assert.Equal(["mei", "otto", "june"], Read("OnFriendList(t)", "IMUid"));
        Assert.Empty(Read("OnRecieveChat(t, 'pip')"));

        Assert.Empty(Log.Errors);
        // The run has used these values, and none may turn up anywhere in the log.
        Assert.All([Token, "login-token", IMConst.InitKey, "sign"], secret => Assert.DoesNotContain(secret, Log.ToString()));
    }

    [Fact]
    public void Messages_sent_in_one_frame_are_each_answered_once()
    {
        Connect();

        // One script sends all three before any step is made, so the requests are under way
        // together.
        Settle("for i = 1, 3 do FriendApi.SingleSendChat('mei', 'hi') end");

        // The answers differ in their text, so a lost or doubled one would lower the distinct
        // count.
        Assert.Equal(3, Read("OnRecieveChat(t, 'mei')", "Content").Distinct().Count());
        Assert.Equal(3, FriendData.IMNewMsg.Count);
    }

    [Fact]
    public void Strangers_accept_or_refuse_and_each_player_has_friends_of_their_own()
    {
        Connect("first");
        Settle();

        Assert.Equal("15 1", Settle("FriendApi.FriendAdd('grumble')"));
        // A stranger's chat brings only event 17 and no answer; the message is kept with state 1,
        // where one sent to a friend has 0.
        Assert.Equal("17 wren", Settle("FriendApi.SingleSendChat('wren', 'hi')"));
        Assert.Equal(["1"], Read("OnSendChat(t, 'wren')", "SendState"));
        // The second argument of FriendAgreed decides: 1 accepted pip in the test above, 2 refuses
        // here.
        Settle("FriendApi.FriendAdd('wren', 'a&b=c') FriendApi.FriendAgreed('pip', 2)");
        Assert.Equal(["june", "mei", "otto", "wren"], Read("OnFriendList(t)", "IMUid").Order());
        Assert.Empty(FriendData.FriendApplyList);

        // A player who got in would have one application, as the second does below, so the empty
        // list shows the refusal.
        Connect("refused, as the first is still in");
        Settle("FriendApi.FriendApplyList()");
        Assert.Empty(FriendData.FriendApplyList);

        Run("FriendApi.DisConnect()");
        Connect("second");
        Settle("FriendApi.FriendList()");
        Assert.Equal((3, 1), (FriendData.FriendInfoList.Count, FriendData.FriendApplyList.Count));
    }

    [Fact]
    public void The_host_answers_the_requests_that_scripts_have_no_function_for()
    {
        Connect();
        Settle("FriendApi.SingleSendChat('mei', 'hi')");
        var chat = IMManager.Instance;

        chat.ChatFriendHistoryRequest("mei", messageId: "0", count: 10);
        chat.SingleFriendApplyRequest(["wren"]);
        chat.clientManager!.FriendApplyReadRequest("0");
        Settle();

        // The history shows in the log, with its text in Base64.
        Assert.Contains(Log.Lines, line => line.Contains("topic= LRM") && line.Contains(Base64("hi")));
        Assert.True(FriendApi.IsFriendState("wren"));
        Assert.Empty(Log.Errors);
    }

    [Theory]
    [InlineData("MS", "{", 400)]
    [InlineData("MS", "[]", 400)]
    [InlineData("FPNP", """{"version":"x"}""", 400)]
    [InlineData("NEW", "{}", 404)]
    public void The_host_refuses_a_request_that_it_cannot_read_and_takes_the_next(string topic, string message, int code)
    {
        Connect();
        Settle();

        IMAppInterface.IMPublishForApp(topic, message);

        // A normal exchange after the bad request shows that the host still serves the connection.
        Assert.Equal("11, 11", Settle("FriendApi.FriendList()"));
        Assert.Contains($"IMPubackForApp code:{code}", Log.Errors);
    }

    [Fact]
    public void The_platform_API_refuses_a_wrong_signature()
    {
        Connect();
        Settle();
        // Changed only after connecting, so that the connection itself is made with the right key.
        IMConst.InitKey += "wrong";

        Run("FriendApi.GetPlayerStatus()");

        StepUntil(() => Log.Errors.Count > 0);
        Assert.Equal("IMStatusError : code == 0; message == The signature is wrong.", Assert.Single(Log.Errors));
    }

    [Fact]
    public void A_script_has_a_text_spoken_through_the_reflection_module()
    {
        // The callback stores the clip's length in the global "seconds", which is nil until then;
        // the wait below ends once it is set.
        Run("""
            local speech = require("reflection").type("XFTTS").Instance
            speech.tmpDownloadQueue:Enqueue("你好|voice|50|50|hello")
            speech.tmpCallbackQueue:Enqueue(function(clip) seconds = clip.Length end)
            """);

        StepUntil("seconds");

        Assert.InRange(Evaluate<double>("seconds"), 0.3, 3);
    }

    /// <summary>Runs script code, lets the exchange that it starts come to rest, and gives the events of it.</summary>
    private string Settle(string source = "")
    {
        Run(source);
        // An exchange has to fit into these ten steps; an event that comes later would show up in
        // the next result instead.
        Step(10);
        return TakeEvents();
    }
}
