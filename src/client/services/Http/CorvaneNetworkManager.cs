using System.Collections;

namespace Corvane.Client;

/// <summary>
/// The client's HTTP service: GET and POST for the scripts, resource files for the update, pictures as textures.
/// </summary>
public sealed partial class CorvaneNetworkManager
{
    /// <summary>Some gateways answer with this status when the phone has lost its connection.</summary>
    private const int OfflineStatus = 880;

    private const int OfflineResult = 101;
    private const int FailedResult = 102;

    private static readonly TimeSpan GetTimeout = TimeSpan.FromSeconds(5);

    private readonly Component nMger;

    private CorvaneNetworkManager(Component mono) => nMger = mono;

    public static CorvaneNetworkManager sharedInstance { get; private set; } = null!;

    /// <summary>Listeners by message id. The scripts keep their own sockets, so nothing here calls them.</summary>
    public static Dictionary<uint, NetCallBack> m_EventTable { get; } = [];

    /// <summary>Creates the service; its tasks run on the given component.</summary>
    public static void Init(Component mono) => sharedInstance = new CorvaneNetworkManager(mono);

    public static void ListenerMsg(uint protoType, NetCallBack callBack) =>
        m_EventTable[protoType] = m_EventTable.GetValueOrDefault(protoType) + callBack;

    public static void RemoveListenerMsg(uint protoType, NetCallBack callBack)
    {
        if (m_EventTable.GetValueOrDefault(protoType) - callBack is { } remaining)
            m_EventTable[protoType] = remaining;
        else
            m_EventTable.Remove(protoType);
    }

    /// <summary>Does nothing: the scripts keep their own sockets.</summary>
    public void Connect(string host, int port)
    {
    }

    /// <summary>Does nothing: the scripts keep their own sockets.</summary>
    public void SendMsg(uint msgId, byte[] protoData)
    {
    }

    /// <summary>
    /// Calls func(1, text), or func(101, text) when the network is lost, or func(102, text) on any other failure.
    /// </summary>
    public void HttpRequest(string url, LuaFunction? func)
    {
        LogService.Log(url);
        nMger.StartTask(Get(url, func));
    }

    /// <summary>Calls func(text, 0), or func(error, 1) on failure.</summary>
    public void HttpRequestPost(string url, WebForm form, LuaFunction? func) => nMger.StartTask(Post(url, form, func));

    private static IEnumerator Get(string url, LuaFunction? func)
    {
        using var releasing = func;
        using var request = new WebRequest(url) { Timeout = GetTimeout };
        yield return request.Send();

        var (code, text) = Settled(request, GetOutcome, (FailedResult, ""));
        func?.Call(code, text);
    }

    private static (int Code, string Text) GetOutcome(WebRequest request)
    {
        if (request.Status == OfflineStatus)
        {
            LogService.LogError("请检查您的网络是否连接");
            return (OfflineResult, request.Text);
        }

        if (request.Result == WebResult.Success)
        {
            LogService.Log("download serverinfo succeed GameManager " + request.Text);
            return ((int)request.Result, request.Text);
        }

        LogService.LogError("网络错误");
        LogService.LogError($"{request.Url}: {request.Error}");
        return (FailedResult, request.Text);
    }

    private static IEnumerator Post(string url, WebForm form, LuaFunction? func)
    {
        using var releasing = func;
        using var request = new WebRequest(url) { Form = form };
        yield return request.Send();

        var (text, failed) = Settled(request, PostOutcome, ("The answer could not be read.", 1));
        func?.Call(text, failed);
    }

    private static (string Text, int Failed) PostOutcome(WebRequest request)
    {
        if (request.Error is not { } error)
            return (request.Text, 0);

        LogService.Log($"$$$$$ regist url:{request.Url} error : {error}");
        return (error, 1);
    }

    /// <summary>
    /// What a finished request gives its script function. When working that out throws, the function is still called, with
    /// the failure: a script that waits for its answer must not wait for ever.
    /// </summary>
    private static T Settled<T>(WebRequest request, Func<WebRequest, T> outcome, T failure)
    {
        try
        {
            return outcome(request);
        }
        catch (Exception exception)
        {
            LogService.LogError($"#########    load err  {request.Url}   {exception.Message}");
            return failure;
        }
    }
}
