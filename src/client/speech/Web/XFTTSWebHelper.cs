/*
 * Sends a text to the speech service over a WebSocket and turns the answer into a cached WAV clip.
 * TextToAudio fills in the voice settings and awaits TextTurnSpeech, which signs the address,
 * connects, sends one JSON frame and collects the samples through StartReceiving and ReceiveFrame.
 * Failures in the exchange are thrown by the inner methods and become an Error result in
 * TextTurnSpeech. The request objects from the constructor are changed on the way, so one instance
 * must not run two requests at once.
 */
using System.Buffers;
using System.Globalization;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Corvane.Speech;

/// <summary>One request to the speech service: a WebSocket exchange whose steps resume on the main thread.</summary>
public sealed partial class XFTTSWebHelper(CommonParams common, DataParams data, BusinessParams business)
{
    /// <summary>
    /// Counts Base64 characters: 2000 Chinese characters of three UTF-8 bytes each make 6000 bytes,
    /// and 3 bytes become 4 characters, which gives 8000.
    /// </summary>
    private const int LongestEncodedText = 8000;
    private const int LastFrame = 2;
    private const int ReceiveBufferLength = 100_000;

    // The service itself allows a session no longer.
    private static readonly TimeSpan SessionLimit = TimeSpan.FromSeconds(60);

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public ServiceStatus Status { get; private set; } = ServiceStatus.Stopped;

    /// <summary>Starts the request and returns at once. Speech that takes over 5 seconds is saved, but not handed on.</summary>
    /// <param name="startTime">When the caller's request began, in unscaled engine time.</param>
    public async void TextToAudio(
        Action<AudioClip?>? ac, string text, string voiceName, string speed, string pitch, string savePath, float startTime)
    {
        if (!int.TryParse(speed, CultureInfo.InvariantCulture, out var speedNumber)
            || !int.TryParse(pitch, CultureInfo.InvariantCulture, out var pitchNumber))
        {
            LogService.LogError($"[XFTTS ERROR --- ]The speed \"{speed}\" and the pitch \"{pitch}\" must be whole numbers.");
            return;
        }

        (business.vcn, business.speed, business.pitch) = (voiceName ?? "", speedNumber, pitchNumber);
        var result = await TextTurnSpeech(text);
        LogService.Log("XFTTS RESULT MODEL AFTER");
        // Data is checked as well as Code, because Success is the enum's zero value, which a
        // result has unless another is set.
        if (result is not { Code: XFTTSResultCode.Success, Data: { } samples })
        {
            LogService.Log($"[XFTTS ERROR -- ] {result.Message}");
            ac?.Invoke(null);
        }
        else if (string.IsNullOrEmpty(savePath))
        {
            LogService.Log("[XFTTS ERROR --- save path is null]");
        }
        else
        {
            var clip = SpeechCache.Store(savePath, [.. PcmToWav.HeaderFor(samples.Length), .. samples]);
            ac?.Invoke(Time.UnscaledElapsed - startTime > SynthesisDefaults.TimeLimit ? null : clip);
        }
    }

    private async Task<XFTTSResultModel<byte[]>> TextTurnSpeech(string text)
    {
        Status = ServiceStatus.Running;
        using var client = new ClientWebSocket();
        // One clock covers connecting, sending, receiving and the goodbye, so the limit is for the
        // whole exchange, not for each step.
        using var limit = new CancellationTokenSource(SessionLimit);
        try
        {
            // Signing and encoding are inside the try so that a missing setting or an empty text
            // also comes back as an Error result.
            var address = SignedAddress();
            data.text = Encode(text);
            await client.ConnectAsync(address, limit.Token);

            var frame = new TTSFrameData { common = common, business = business, data = data };
            var bytes = JsonSerializer.SerializeToUtf8Bytes(frame, Json);
            await client.SendAsync(bytes, WebSocketMessageType.Text, endOfMessage: true, limit.Token);
            return new XFTTSResultModel<byte[]> { Data = await StartReceiving(client, limit.Token) };
        }
        catch (Exception e)
        {
            return new XFTTSResultModel<byte[]> { Code = XFTTSResultCode.Error, Message = Explain(e) };
        }
        finally
        {
            // Runs on success and failure alike, before the caller gets the result. The client and
            // the clock are disposed only afterwards, so TakeLeave can still use them.
            Status = ServiceStatus.Stopped;
            await TakeLeave(client, limit.Token);
        }
    }

    private static string Encode(string text)
    {
        if (string.IsNullOrEmpty(text))
            throw new ArgumentException("Convert data is null.");
        var encoded = Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
        return encoded.Length <= LongestEncodedText
            ? encoded
            : throw new ArgumentException("Convert string too long. No more than 2000 chinese characters.");
    }

    /// <summary>The samples of all frames up to the last. Anything short of that throws.</summary>
    private static async Task<byte[]> StartReceiving(ClientWebSocket client, CancellationToken limit)
    {
        var samples = new ArrayBufferWriter<byte>();
        try
        {
            while (true)
            {
                var frame = await ReceiveFrame(client, limit);
                if (frame.code != 0)
                    throw new InvalidDataException($"Result error: {frame.message}");

                // Each frame's audio is a Base64 string of its own and is decoded separately. A
                // frame without audio adds nothing, and the last frame's samples are added before
                // its status ends the loop.
                samples.Write(Convert.FromBase64String(frame.data?.audio ?? ""));
                if (frame.data?.status == LastFrame)
                    return samples.WrittenSpan.ToArray();
            }
        }
        catch (Exception e)
        {
            LogService.Log((e is WebSocketException ? "[error -- WebSocketException] " : "[XFTTS ERROR --- ] ") + e.Message);
            throw;
        }
    }

    // The parts are joined as bytes, since one may end in the middle of a character.
    private static async Task<TTSResult> ReceiveFrame(ClientWebSocket client, CancellationToken limit)
    {
        var message = new ArrayBufferWriter<byte>();
        while (true)
        {
            // GetMemory gives free space behind the bytes already kept, and only Advance keeps new
            // ones. A part that is not text is therefore overwritten by the next, and a long
            // message grows part by part.
            var part = await client.ReceiveAsync(message.GetMemory(ReceiveBufferLength), limit);
            if (part.MessageType == WebSocketMessageType.Close)
                throw new WebSocketException("The service closed the connection before its last frame.");
            if (part.MessageType != WebSocketMessageType.Text)
                continue;

            message.Advance(part.Count);
            if (part.EndOfMessage && message.WrittenCount > 0)
                return JsonSerializer.Deserialize<TTSResult>(message.WrittenSpan, Json) ?? new TTSResult();
        }
    }

    private static async Task TakeLeave(ClientWebSocket client, CancellationToken limit)
    {
        try
        {
            // Only in these two states can a close frame still be sent. CloseOutputAsync does not
            // wait for the service's reply.
            if (client.State is WebSocketState.Open or WebSocketState.CloseReceived)
                await client.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "NormalClosure", limit);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException)
        {
            // The outcome is settled; a service that hangs up first does not change it.
        }
    }

    /// <summary>
    /// A reset may arrive wrapped in other exceptions, so the innermost one is examined; other
    /// failures keep the outer message.
    /// </summary>
    private static string Explain(Exception failure) =>
        failure.GetBaseException() is SocketException { SocketErrorCode: SocketError.ConnectionReset }
            ? "服务器主动断开连接，可能是整个会话是否已经超过了60s、读取数据超时等原因引起的。"
            : failure.Message;
}
