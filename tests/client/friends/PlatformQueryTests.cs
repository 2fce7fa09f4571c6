/*
 * Checks the form posts that the friends code sends to the platform's web service, how they are
 * signed, and what their answers do to the stored data and the script events. A loopback server
 * records the requests and replies with whatever the answer field holds at that moment. The
 * constructor points the settings at that server, connects, and delivers the friends a, b and c.
 * Tests then start a query, step until its event or result shows up, and examine the recorded
 * bodies.
 */
using System.Web;
using Corvane.Client;

namespace Corvane.Friends.Tests;

public sealed class PlatformQueryTests : ChatTest
{
    private const string Key = "signing-key-5d1e";

    private readonly LoopbackWebServer server;
    /// <summary>
    /// Called anew for each request through the lambda given to the server, so a test can replace
    /// it after construction. The default is a success without data.
    /// </summary>
    private Func<string, LoopbackWebServer.Answer> answer = _ => new("""{"code":1,"data":[]}""");

    public PlatformQueryTests()
    {
        server = new LoopbackWebServer(request => answer(request.Path));
        (Application.Settings["platform.url"], Application.Settings["platform.key"]) = (server.Url + "/", Key);
        // The settings are in place before the connection is made. TakeEvents then clears what the
        // setup has raised, so that a test sees only its own events.
        ConnectToSilentHost();
        Receive("FPNP", """{"entry":[{"uid":"a"},{"uid":"b"},{"uid":"c"}]}""");
        Receive("LINK", "0");
        TakeEvents();
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Online_states_take_two_signed_posts_of_which_the_first_wins()
    {
        // The two answers disagree about b, and they give the status once as a number and
        // otherwise as text. Both forms must be understood.
        answer = path => new(path.EndsWith("findUserOnlineFriend")
            ? """{"code":1,"data":[{"userId":"b","status":0}]}"""
            : """{"code":1,"data":[{"userId":"a","status":"1","lastSeen":5},{"userId":"b","status":"1"}]}""");

        Run("FriendApi.GetPlayerStatus()");
        StepUntil(() => Events.Contains("12"));

        // a is known from the second answer alone, b keeps the 0 of the first although the second
        // says 1, and c is in neither, so its fields are nil.
        Assert.Equal(["a 1 5", "b 0 nil", "c nil nil"], Read("OnPlayerStatus(t)", "IMUid", "Status", "LastSeen"));
        var offline = server.Requests[1];
        // The time stamp differs from run to run, so it is taken from the body to compute the
        // expected signature.
        var time = HttpUtility.ParseQueryString(offline.Body)["ts"];
        // The signed text has its keys in alphabetical order regardless of case, ends in an
        // ampersand before the key, and holds only the first of the repeated userIds, whereas the
        // body carries all three.
        var signed = $"appId=test&debug=true&MAC=m&selfOpenid=open&selfUserCode=me&token=login-token-91c2&ts={time}&userIds=a&";
        Assert.Equal("/im/player/v1/imUser/findDisConnectUserInfoList", offline.Path);
        Assert.Equal("application/x-www-form-urlencoded", offline.Headers["Content-Type"]);
        Assert.EndsWith($"&selfUserCode=me&userIds=a&userIds=b&userIds=c&sign={GameUtil.md5(signed + Key)}", offline.Body);
    }

    /// <summary>
    /// Both calls bring another player, token and signing key. The second also brings another
    /// platform address and a port that is no number.
    /// </summary>
    [Theory]
    [InlineData("'', '1883', 'intruder', 'other', 'other-token', '', 'other-key'")]
    [InlineData("'', 'abc', 'intruder', 'other', 'other-token', 'http://127.0.0.1:9/', 'other-key'")]
    public void A_refused_connect_leaves_the_open_connections_address_key_and_player(string arguments)
    {
        Run($"FriendApi.Connect({arguments})");
        Run("FriendApi.GetPlayerStatus()");
        StepUntil(() => Events.Contains("12"));

        var online = server.Requests[0];
        var time = HttpUtility.ParseQueryString(online.Body)["ts"];
        // Computed with the first login's token, player and key, so a value taken over from the
        // refused call would change the signature.
        var signed = $"appId=test&debug=true&MAC=m&selfOpenid=open&selfUserCode=me&token=login-token-91c2&ts={time}&userCode=me&";
        Assert.Equal("/im/player/v1/imUser/findUserOnlineFriend", online.Path);
        Assert.EndsWith($"&userCode=me&sign={GameUtil.md5(signed + Key)}", online.Body);
        Assert.Equal("me", IMManager.Instance.clientManager!.Username);
    }

    [Fact]
    public void User_codes_are_signed_for_the_device_with_two_ampersands_before_the_key()
    {
        answer = _ => new("""{"code":1,"data":[{"openId":"o","userCode":"u"}]}""");
        var (finished, openId) = (false, "");

        FriendPlatHelper.GetOtherUserCode(["x", "y"], () => finished = true);
        StepUntil(() => finished);
        // Asked only after the first query has finished, so that the user code is in the list by
        // then.
        FriendPlatHelper.GetOpenIdByUserCode("u", found => openId = found);
        StepUntil(() => openId == "o");

        var body = server.Requests[0].Body;
        var fields = $"deviceId={Device.UniqueId}&openIds=x&osType=05&ts={HttpUtility.ParseQueryString(body)["ts"]}";
        // Only the first openId is signed. The second follows the signature, so for x and y the
        // body ends in the sign field and then openIds=y.
        Assert.Equal($"{fields}&sign={GameUtil.md5($"{fields}&&{Key}")}&openIds=y", body);
        Assert.Equal("u", Assert.Single(FriendData.TempFriendUserCodeList).UserCode);
    }

    [Fact]
    public void The_games_of_users_are_stored()
    {
        answer = _ => new("""{"code":1,"data":[{"userCode":"a","mapName":"Playground"}]}""");

        FriendPlatHelper.GetGameStatus(["a"]);

        // Waits for exactly one entry, so an answer stored twice would not pass.
        StepUntil(() => FriendData.GameStatusList is [{ mapName: "Playground" }]);
        Assert.Contains("&userCodeList=a&sign=", Assert.Single(server.Requests).Body);
    }

    /// <summary>
    /// A failed HTTP status, a well-formed answer whose code is not 1, and a body that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("", 500, "<color=red>500</color>")]
    [InlineData("""{"code":7,"message":"no"}""", 200, "IMStatusError : code == 7; message == no")]
    [InlineData("<html>", 200, "cannot be read")]
    public void A_failure_is_one_error_that_shows_no_credential_and_changes_nothing(string text, int status, string error)
    {
        answer = _ => new(text, status);
        // An entry from before the query. It has to survive, since a failed query must not clear
        // the known states.
        FriendData.StatusDic["a"] = new();

        Run("FriendApi.GetPlayerStatus()");
        StepUntil(() => Log.Errors.Count > 0);

        Assert.Contains(error, Assert.Single(Log.Errors));
        Assert.Single(FriendData.StatusDic);
        Assert.Equal("", TakeEvents());
        var signature = HttpUtility.ParseQueryString(server.Requests[0].Body)["sign"]!;
        // The bare prefix of the token is looked for too, so a token cut short in the log is also
        // found.
        Assert.All([Key, Token, "login-token", signature], secret => Assert.DoesNotContain(secret, Log.ToString()));
    }

    [Fact]
    public void Nothing_is_asked_about_nobody_or_while_the_link_is_down()
    {
        Run("FriendApi.GetPlayerStatus(1)");
        Receive("LINK", "1");
        Run("FriendApi.GetPlayerStatus(0)");

        Receive("LINK", "0");
        // This query is meant to go out. As the only recorded request at the end, it shows that
        // the two before it sent nothing.
        FriendPlatHelper.CheckUserOnlineStatus(["a"]);
        StepUntil(() => Events.Contains("14"));

        Assert.EndsWith("checkUserOnlineStatus", Assert.Single(server.Requests).Path);
    }
}
