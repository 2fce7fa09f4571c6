/*
 * Feeds server messages to the chat by topic and checks the stored data, the events raised to the
 * scripts and the requests sent in reply. Receive stands at the start of that path; TakeEvents,
 * TakeRequests and Read look at its three ends. The constructor connects before every test, since
 * xUnit makes a new instance for each. Several answers carry JSON as a string inside JSON, which
 * is why the payloads are serialized twice.
 */
using Common.FriendDefine;

namespace Corvane.Friends.Tests;

/// <summary>What the server's answers and pushes do to the data, and what the scripts hear of them.</summary>
public sealed class HandlerTests : ChatTest
{
    public HandlerTests() => ConnectToSilentHost();

    /// <summary>
    /// State 0 means up. A payload that is not a number acts like "0", while an empty one raises no
    /// event and leaves the state at 1.
    /// </summary>
    [Theory]
    [InlineData("0", "18 0", 0)]
    [InlineData("1", "18 1", 1)]
    [InlineData("down", "18 0", 0)]
    [InlineData("", "", 1)]
    public void The_link_is_up_only_while_the_host_last_said_0(string payload, string events, int state)
    {
        Receive("LINK", payload);

        Assert.Equal(events, TakeEvents());
        Assert.Equal(state, Evaluate<int>("FriendApi.GetPlatIMConnected()"));
    }

    /// <summary>
    /// The id is the head minus one, 10 - 1 = 9. The type arrives as a string here and leaves as a
    /// number.
    /// </summary>
    [Fact]
    public void An_announcement_pulls_from_one_before_its_head()
    {
        Receive("MN", """{"head":10,"type":"2"}""");

        Assert.Equal(["""MP {"id":"9","type":2}"""], TakeRequests());
    }

    [Fact]
    public void One_bad_message_does_not_cost_those_after_it()
    {
        // Six of the eight entries are unusable in different ways, and only the last two get
        // through. Five errors are expected, so one of the six is skipped without a line.
        object?[] messages =
        [
            Message("1", "a", Base64("late"), stamp: "yesterday"),
            Message("2", "a", "not Base64!"),
            Message("3", "a", "not JSON", type: 3),
            new { messageId = "4" },
            new { serverTimestamp = new { }, content = new { content = new { width = 1 } } },
            null,
            Message("5", "b", """{"width":"64","height":48,"imgUrl":"u"}""", type: 3),
            Message("6", "b", Base64("good"), stamp: "200"),
        ];

        Receive("MP", Json(new { message = messages }));

        Assert.Equal("16 b, 16 b", TakeEvents());
        Assert.Equal(["5 3 ", "6 1 good"], Read("OnRecieveChat(t, 'b')", "MsgId", "MsgType", "Content"));
        // The width came as a string and the height as a number, and both are read.
        Assert.Equivalent(new { imgWidth = 64, imgHeight = 48, originImgUrl = "u" }, FriendData.IMNewMsg[1]);
        // The time of the newest message, 200, is kept for b, and the failed messages of a leave
        // no entry.
        Assert.Equal([KeyValuePair.Create("b", 200L)], FriendData.RecieveMsgUnReadDic);
        Assert.Equal(5, Log.Errors.Count);
    }

    [Fact]
    public void A_greeting_is_stored_once_or_not_at_all_and_can_be_removed()
    {
        // The id is built from the type, so the two messages of type 13 are duplicates and only
        // one is stored. Three events against two stored messages show that an event does not
        // imply storage.
        int[] types = [13, 13, 14, 90, 1];

        Receive("MP", Json(new { message = types.Select(type => Message($"id{type}", "a", "", type)) }));

        Assert.Equal("16 a, 16 a, 16 a", TakeEvents());
        Assert.Equal(["13", "1"], Read("OnRecieveChat(t, 'a')", "MsgType"));
        Run("FriendApi.RemoveHello('a')");
        Assert.Equal(["1"], Read("OnRecieveChat(t, 'a')", "MsgType"));
    }

    /// <summary>
    /// A refused text is still stored, with state 1 instead of 0. Only some codes also raise a tip,
    /// event 15, and a message of type 12 leaves neither event nor entry.
    /// </summary>
    [Theory]
    [InlineData("SUCCESS", 1, "17 a", "hi 100 0")]
    [InlineData("SENSITIVE_MATCHED", 1, "15 5, 17 a", "hi 100 1")]
    [InlineData("IN_BLACK_LIST", 1, "15 1, 17 a", "hi 100 1")]
    [InlineData("TARGET_IN_BLACK_LIST", 1, "15 2, 17 a", "hi 100 1")]
    [InlineData("INVALID_MESSAGE", 1, "17 a", "hi 100 1")]
    [InlineData("SUCCESS", 12, "", null)]
    public void A_sent_text_is_stored_with_whether_it_was_delivered(string code, int type, string events, string? stored)
    {
        Receive("MS", Json(new { code = "ERROR_CODE_" + code, msg = Json(Message("1", "a", Base64("hi"), type)) }));

        Assert.Equal(events, TakeEvents());
        Assert.Equal(stored, Read("OnSendChat(t, 'a')", "Message", "Timestamp", "SendState").SingleOrDefault());
    }

    [Fact]
    public void Result_codes_become_tips()
    {
        string[] codes =
        [
            "FRIEND_ALREADY_REQUEST", "IN_BLACK_LIST", "TARGET_IN_BLACK_LIST", "ALREADY_FRIENDS", "FRIENDS_MAX", "SUCCESS",
            "USER_CLOSE", "SUCCESS_REQUEST_DELETE",
        ];
        // Sends all the codes to one topic and collects the tips. Taking the events empties them,
        // so the second topic starts clean.
        string TipsOf(string topic)
        {
            Array.ForEach(codes, code => Receive(topic, Json(new { code = "ERROR_CODE_" + code })));
            return TakeEvents();
        }

        Assert.Equal("15 0, 15 1, 15 2", TipsOf("FAR"));
        Assert.Equal("15 1, 15 2, 15 3, 15 4, 15 6, 15 7", TipsOf("FHR"));
        // Sixteen answers came in but only eight requests went out, and codes of failure count
        // among them as much as success.
        Assert.Equal(codes.Select(_ => """FRP {"version":"0"}"""), TakeRequests());
    }

    [Fact]
    public void The_friend_list_is_kept_by_changes_and_asks_only_for_unknown_profiles()
    {
        Receive("UPUI", """
            {"result":[null,{"user":{"uid":"a","displayName":"Ann","gender":2,"portrait":"{\"headUrl\":\"h\"}"}}]}
            """);
        // A profile that is already known is not overwritten: the list below still says Ann.
        Receive("UPUI", """{"result":[{"user":{"uid":"a","displayName":"Renamed"}}]}""");
        Receive("FPNP", """{"entry":[{"uid":"a","updateDt":"7"},{"uid":"b","updateDt":"5"},{"uid":"c","updateDt":"6"}]}""");
        Receive("MP", Json(new { message = new[] { Message("1", "b", "") } }));
        // The profile of a is known, so only b and c are asked for, with the dates from their
        // entries.
        Assert.Equal(["""UPUI {"request":[{"uid":"b","update_dt":"5"},{"uid":"c","update_dt":"6"}]}"""], TakeRequests());

        // State 1 removes a friend along with the stored messages, and removing an unknown one
        // does nothing. The repeated a must not be listed twice.
        Receive("FPNP", """{"entry":[{"uid":"b","updateDt":"9","state":1},{"uid":"nobody","state":1},{"uid":"a"}]}""");
        Run("FriendApi.FriendList()");

        Assert.Equal(["a Ann h 2", "c nil nil nil"], Read("OnFriendList(t)", "IMUid", "Nick", "HeadIconUrl", "Gender"));
        Assert.Empty(FriendData.IMNewMsg);
        // The version asked for is one past the highest date seen, 9 + 1, even though that date
        // came with a removal.
        Assert.Equal("""FPNP {"version":"10"}""", TakeRequests()[^1]);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Only_open_applications_of_others_are_listed_but_every_party_is_looked_up()
    {
        Receive("FRP", """
            {"entry":[{"fromUid":"open","toUid":"me"},{"fromUid":"me","toUid":"asked"},{"fromUid":"declined","status":2},null]}
            """);

        Assert.Equal(["open"], Read("OnFriendApplyList(t)", "IMUid"));
        // The player's own application and the declined one are not listed, yet their parties are
        // in the one profile request.
        Assert.Matches("^UPUI .*open.*asked.*declined", Assert.Single(TakeRequests()));
    }

    [Fact]
    public void Friends_sort_by_last_written_then_unread_then_online_then_last_seen()
    {
        string[] order = ["written now", "written before", "unread", "online", "seen now", "seen before", "unknown"];
        // Sent in reverse, so the expected order cannot come from the order of arrival. The times
        // differ by more than 32 bits hold, which would expose a comparison by a truncated
        // difference, and "written before" has more unread than "unread" to show that writing
        // counts first.
        Receive("FPNP", Json(new { entry = Enumerable.Reverse(order).Select(uid => new { uid }) }));
        (FriendData.SendMsgDic["written now"], FriendData.SendMsgDic["written before"]) = (1L << 40, 1);
        (FriendData.RecieveMsgUnReadDic["unread"], FriendData.RecieveMsgUnReadDic["written before"]) = (5, 9);
        // Status "0" is online. For the others a later LastSeen comes first, and a friend without
        // any status goes last.
        FriendData.StatusDic["online"] = new FriendStatus { Status = "0" };
        FriendData.StatusDic["seen now"] = new FriendStatus { Status = "1", LastSeen = "9" };
        FriendData.StatusDic["seen before"] = new FriendStatus { Status = "1", LastSeen = "8" };

        Assert.Equal(order, Read("OnFriendList(t)", "IMUid"));
    }
}
