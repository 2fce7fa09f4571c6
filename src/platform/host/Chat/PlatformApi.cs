/*
 * Answers three kinds of POST request about the chat server's accounts: which friends of a player
 * are online, which of the named accounts are offline, and the state of the named ones. The
 * constructor opens the listener and starts Serve, which hands each exchange to Respond. Respond
 * reads the form and passes it to Answer, which picks accounts by path and then checks the
 * signature. The picked sequences are lazy and run only when Respond serialises the answer.
 * Dispose closes the listener, which ends the loop in Serve.
 */
using System.Collections.Specialized;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Web;

namespace Corvane.Host;

/// <summary>The platform's HTTP API, as far as it tells who is online: on loopback, and only for signed requests.</summary>
public sealed class PlatformApi : IDisposable
{
    private const string Prefix = "/im/player/v1/imUser/";
    private const int LongestForm = 64 * 1024;

    private readonly ChatServer chat;
    private readonly string key;
    private readonly HttpListener listener;
    /// <summary>
    /// The fixed base of the last-seen times, so that they do not drift between requests.
    /// </summary>
    private readonly DateTimeOffset started = DateTimeOffset.UtcNow;

    /// <summary>Starts to serve on a free port. Requests are answered in frames, on the main thread.</summary>
    public PlatformApi(ChatServer chat, string key)
    {
        (this.chat, this.key) = (chat, key);
        listener = LoopbackListener.Start(out var address);
        Address = address;
        // An await resumes in the context that was current when it began, so the loop has to start
        // inside this scope for later requests to be answered on the main thread.
        using (MainThread.Enter())
            Serve();
    }

    /// <summary>The base address, ending with "/".</summary>
    public string Address { get; }

    public void Dispose() => listener.Close();

    private async void Serve()
    {
        try
        {
            // Respond is not awaited, so a slow body does not hold up the next request.
            while (true)
                Respond(await listener.GetContextAsync());
        }
        catch (Exception) when (!listener.IsListening)
        {
        }
    }

    private async void Respond(HttpListenerContext exchange)
    {
        var (request, response) = (exchange.Request, exchange.Response);
        try
        {
            object? answer = null;
            // A request that declares no length reports -1 and fails this test, as does one above
            // 65,536 bytes; the answer then stays null and becomes a 404.
            if (request is { HttpMethod: "POST", ContentLength64: >= 0 and <= LongestForm })
            {
                using var body = new StreamReader(request.InputStream);
                answer = Answer(request.Url!.AbsolutePath, HttpUtility.ParseQueryString(await body.ReadToEndAsync()));
            }

            response.StatusCode = (int)(answer is null ? HttpStatusCode.NotFound : HttpStatusCode.OK);
            response.ContentType = "application/json";
            response.Close(JsonSerializer.SerializeToUtf8Bytes(answer), willBlock: false);
        }
        catch (Exception e) when (e is IOException or HttpListenerException or ObjectDisposedException)
        {
            response.Abort();
        }
    }

    private object? Answer(string path, NameValueCollection form)
    {
        var named = chat.Accounts.Where(account => form.GetValues("userIds")?.Contains(account.Id) == true);
        var users = path switch
        {
            Prefix + "findUserOnlineFriend" => FriendsOf(form["userCode"] ?? "").Where(account => account.IsOnline),
            Prefix + "findDisConnectUserInfoList" => named.Where(account => !account.IsOnline),
            Prefix + "checkUserOnlineStatus" => named,
            _ => null,
        };
        if (users is null)
            return null;
        return IsSigned(form)
            ? new { code = 1, message = "success", data = users.Select(StateOf) }
            : new { code = 0, message = "The signature is wrong." };
    }

    private IEnumerable<SampleAccount> FriendsOf(string userId)
    {
        // Not before it is enumerated, so that an unsigned request leaves no player behind.
        foreach (var contact in chat.ContactsOf(userId).Where(contact => contact.IsFriend))
            yield return contact.Account;
    }

    /// <summary>
    /// An account that is 5 minutes away was last seen 5 minutes before the start; for one online,
    /// the null falls back to 0 and gives the start itself.
    /// </summary>
    private object StateOf(SampleAccount account) => new
    {
        userId = account.Id,
        nick = account.Nick,
        status = account.IsOnline ? "0" : "1",
        lastSeen = $"{started.AddMinutes(-account.MinutesAway ?? 0).ToUnixTimeMilliseconds()}",
    };

    // Of a field that is repeated, only the first value is signed.
    private bool IsSigned(NameValueCollection form)
    {
        // AllKeys holds null for a value without a name, and OfType drops it.
        var names = form.AllKeys.OfType<string>().Where(name => name != "sign").Order(StringComparer.InvariantCulture);
        // For a=1 and b=2 the text is "a=1&b=2&" with the key straight after it.
        var text = string.Concat(names.Select(name => $"{name}={form.GetValues(name)![0]}&")) + key;
        var expected = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
        return CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(form["sign"] ?? ""));
    }
}
