/*
 * Plays the speech service for one connection, so that the client's web path can be tested without
 * a network. The constructor starts a listener, points the speech settings at it and runs Serve in
 * the background. Serve checks the signed address, collects the request, asks Frames for the
 * answer, sends it in small pieces and then closes or cuts the connection. Tests set Frames and
 * Aborts before they ask, and afterwards read Query, Request and Farewell, which Serve fills in as
 * the exchange goes on.
 */
using System.Net;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Corvane.Host;

namespace Corvane.Speech.Tests;

/// <summary>The speech service on loopback. It admits only addresses that it finds rightly signed.</summary>
internal sealed class SpeechServer : IDisposable
{
    public const string ApiKey = "0123456789abcdef0123456789abcdef";
    public const string ApiSecret = "fedcba9876543210fedcba9876543210";

    private readonly HttpListener listener;

    /// <summary>Starts the server and names it in the operator's settings.</summary>
    public SpeechServer()
    {
        // The address ends in a slash, so appending the path gives the /v2/tts that IsSigned
        // expects in the signed request line.
        listener = LoopbackListener.Start(out var address);
        Application.Settings["speech.endpoint"] = address.Replace("http", "ws") + "v2/tts";
        Application.Settings["speech.appId"] = "0badcafe";
        Application.Settings["speech.apiKey"] = ApiKey;
        Application.Settings["speech.apiSecret"] = ApiSecret;
        Task.Run(Serve);
    }

    /// <summary>The answer frames for a text; by default real speech.</summary>
    public Func<string, Task<string[]>> Frames { get; set; } = Spoken;

    /// <summary>Whether the connection is cut after the frames, rather than closed.</summary>
    public bool Aborts { get; set; }

    public string Query { get; private set; } = "";
    public string Request { get; private set; } = "";
    /// <summary>
    /// Stays null until the closing handshake is over, so a test has to wait for it; the clip can
    /// arrive earlier.
    /// </summary>
    public string? Farewell { get; private set; }

    /// <summary>
    /// The serializer writes a byte array as Base64 text, which is the form the audio has on the
    /// wire. Status 2 marks the last frame and 1 an earlier one.
    /// </summary>
    public static string Frame(byte[] samples, int status) =>
        JsonSerializer.Serialize(new { code = 0, message = "success", data = new { audio = samples, status } });

    public void Answer(params string[] frames) => Frames = _ => Task.FromResult(frames);

    public void Dispose() => Abort();

    // The server's own cut and the test's end can come at once, and the listener does not take two aborts at a time.
    private void Abort()
    {
        lock (listener)
            listener.Abort();
    }

    private static async Task<string[]> Spoken(string text)
    {
        // The first 44 bytes are the WAV header; the service sends bare samples.
        var samples = WavFile.Encode(await SpeechEngine.SpeakAsync(text, new Prosody(50, 50, 50), 16_000))[44..];
        // The first frame has no data at all, so the client must accept a frame without audio. The
        // speech has to be at least 2000 bytes long for the split.
        return ["""{"code":0}""", Frame(samples[..2000], 1), Frame(samples[2000..], 2)];
    }

    private async Task Serve()
    {
        var exchange = await listener.GetContextAsync();
        // Kept before the check, so that a test can also look at the address of a refused request.
        // RawUrl leaves the escapes as they were sent, and the pattern in IsSigned depends on
        // them.
        Query = exchange.Request.RawUrl!.Split('?')[1];
        if (!IsSigned())
        {
            exchange.Response.StatusCode = 401;
            exchange.Response.Close();
            return;
        }

        var socket = (await exchange.AcceptWebSocketAsync(subProtocol: null)).WebSocket;
        var buffer = new byte[16 * 1024];
        for (var ended = false; !ended;)
        {
            var part = await socket.ReceiveAsync(buffer, default);
            (Request, ended) = (Request + Encoding.UTF8.GetString(buffer, 0, part.Count), part.EndOfMessage);
        }

        var text = Encoding.UTF8.GetString(Convert.FromBase64String((string)JsonNode.Parse(Request)!["data"]!["text"]!));
        foreach (var frame in await Frames(text))
            await SendInParts(socket, Encoding.UTF8.GetBytes(frame));

        if (Aborts)
        {
            Abort();
            return;
        }

        // CloseAsync waits for the client's own close frame, so the status read next is the one
        // the client sent.
        await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "", default);
        Farewell = $"{(int?)socket.CloseStatus} {socket.CloseStatusDescription}";
    }

    // A short frame goes byte by byte, which also splits its characters.
    private static async Task SendInParts(WebSocket socket, byte[] frame)
    {
        // A binary message goes ahead of each text frame, and the client must pass over it.
        await socket.SendAsync(new byte[] { 1, 2 }, WebSocketMessageType.Binary, endOfMessage: true, default);
        var parts = frame.Chunk(frame.Length < 100 ? 1 : 1000).ToList();
        // The arrays are compared by reference, so only the last part ends the message, even where
        // an earlier one has the same bytes. The 10 bytes of {"code":0} go out as 10 parts.
        foreach (var part in parts)
            await socket.SendAsync(part, WebSocketMessageType.Text, endOfMessage: part == parts[^1], default);
    }

    private bool IsSigned()
    {
        var query = Regex.Match(
            Query, @"^authorization=([A-Za-z0-9+/=]+)&date=(\w{3}%2c\+[\w+]+%3a\d\d%3a\d\d\+GMT)&host=127.0.0.1$");
        var date = WebUtility.UrlDecode(query.Groups[2].Value);
        var origin = Encoding.UTF8.GetBytes($"host: 127.0.0.1\ndate: {date}\nGET /v2/tts HTTP/1.1");
        var signature = Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(ApiSecret), origin));
        // Success is tested first: without a match the date is empty and ParseExact would throw.
        // Duration drops the sign, so a clock may be up to five minutes fast or slow.
        return query.Success
            && (DateTimeOffset.UtcNow - DateTimeOffset.ParseExact(date, "r", null)).Duration() < TimeSpan.FromMinutes(5)
            && Encoding.UTF8.GetString(Convert.FromBase64String(query.Groups[1].Value))
                == $"api_key=\"{ApiKey}\", algorithm=\"hmac-sha256\", headers=\"host date request-line\", "
                    + $"signature=\"{signature}\"";
    }
}
