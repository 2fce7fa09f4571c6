using System.Text;
using System.Text.Json;
using Corvane.Friends;
using Corvane.Host;

namespace Corvane.Harness;

/// <summary>The whole client with scripts that note their events, and means to play the other side of the chat.</summary>
public abstract class ChatTest : ClientTest
{
    protected const string Token = "chat-token-7f3a";

    protected ChatTest(Platform platform = Platform.Android)
        : base(configure: options => options with { Platform = platform })
    {
        // These outlive a connection, and would outlive a test.
        FriendData.RecieveMsgUnReadDic.Clear();
        FriendData.SendMsgDic.Clear();
        FriendData.TempFriendUserCodeList.Clear();
        HostApplication.Current.RouteReceived += Routes.Add;
        Run("""
            GameUtil.IMInitParamsData({ appId = "test", MAC = "m", MAC2 = "unsent", ts = 0, debug = true })
            GameUtil.IMInitPlatData({ token = "login-token-91c2", openId = "open", userCode = "me" })
            """);
    }

    protected List<Route> Routes { get; } = [];

    protected static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    protected static string Json(object value) => JsonSerializer.Serialize(value);

    protected static object Message(string id, string from, string content, int type = 1, string stamp = "100") => new
    {
        messageId = id,
        fromUser = from,
        serverTimestamp = stamp,
        conversation = new { target = from },
        content = new { content, type },
    };

    protected void Connect(string userId = "me") => Run($"""
        local setting = Engine.Application.GetSetting
        FriendApi.Connect("", "1883", "{userId}", "client", "{Token}",
            setting("platform.url") or "", setting("platform.key") or "")
        """);

    /// <summary>Connects to a host application that answers nothing, so that the test can.</summary>
    protected void ConnectToSilentHost()
    {
        HostApplication.Current.Handle("/action/im/publish", _ => { });
        Connect();
        Routes.Clear();
    }

    protected void Receive(string topic, string payload) => ReceiveText(Json(new { code = 0, data = new { topic, payload } }));

    protected void ReceiveText(string text)
    {
        Messages.Post("IMObj", "IMPubackForApp", text);
        Step();
    }

    /// <summary>The events since the last call, without those that only repeat the host's messages.</summary>
    protected string TakeEvents()
    {
        var events = Events.Where(raised => !raised.StartsWith("20 ")).ToList();
        Run("raisedEvents = {}");
        return string.Join(", ", events);
    }

    /// <summary>The requests since the last call, each as its topic and its message.</summary>
    protected string[] TakeRequests()
    {
        string[] requests = [.. Routes.Select(route => $"{route["topic"]} {route["msg"]}")];
        Routes.Clear();
        return requests;
    }

    /// <summary>What a call such as <c>OnFriendList(t)</c> puts into its table: these fields of each record.</summary>
    protected string[] Read(string call, params string[] fields) => Evaluate<string[]>($$"""
        (function()
            local t = {}
            FriendApi.{{call}}
            for i, record in ipairs(t) do
                t[i] = table.concat({ {{string.Join(", ", fields.Select(field => $"tostring(record.{field})"))}} }, " ")
            end
            return t
        end)()
        """);
}
