using System.Globalization;
using System.Net;
using System.Text;

namespace Corvane.Engine;

/// <summary>
/// One exchange with an http or https address, or the reading of a local one: a "file:" address or a full path, which may
/// lead into the package. The work is done off the main thread; a cooperative task yields <see cref="Send"/> to wait for it.
/// </summary>
public sealed class WebRequest(string url = "") : IAwaited, IDisposable
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        UseCookies = false,
    })
    { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    /// <summary>Far more than a list, a text or a picture needs; a few megabytes on the wire can inflate to gigabytes.</summary>
    public const long DefaultMaxAnswerBytes = 64 << 20;

    /// <summary>The operator setting that gives the stall limit in seconds.</summary>
    public const string StallSetting = "web.stallSeconds";

    private const int BlockSize = 64 * 1024;

    private static readonly TimeSpan UsualStallLimit = TimeSpan.FromSeconds(30);

    // The settings whose bad stall limit has been warned of, so that it is told once a run rather than at every request.
    private static OperatorSettings? warnedSettings;

    private readonly CancellationTokenSource abort = new();
    private Task? work;
    private volatile WebResult result;
    private long downloadedBytes;

    public string Url { get; set; } = url;

    /// <summary>With a form, the request is a POST.</summary>
    public WebForm? Form { get; init; }

    /// <summary>How long the whole exchange may take; by default for ever.</summary>
    public TimeSpan Timeout { get; init; } = System.Threading.Timeout.InfiniteTimeSpan;

    /// <summary>
    /// How long an exchange with a server may go without a byte arriving, however long it takes as a whole; past it the
    /// request fails as a <see cref="WebResult.ConnectionError"/>. By default <see cref="DefaultStallLimit"/>.
    /// </summary>
    public TimeSpan StallLimit { get; init; } = DefaultStallLimit;

    /// <summary>
    /// The operator setting "web.stallSeconds", or 30 seconds without it or when it is no number of seconds above 0.
    /// </summary>
    public static TimeSpan DefaultStallLimit
    {
        get
        {
            var settings = Application.Settings;
            if (settings[StallSetting] is not { } text)
                return UsualStallLimit;
            if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                && seconds > 0 && seconds <= int.MaxValue / 1000.0)
            {
                return TimeSpan.FromSeconds(seconds);
            }

            if (Interlocked.Exchange(ref warnedSettings, settings) != settings)
            {
                EngineConsole.Warning(
                    $"The setting {StallSetting} is \"{text}\"; it takes a number of seconds above 0, so 30 is used.");
            }
            return UsualStallLimit;
        }
    }

    /// <summary>
    /// The most that an answer kept in <see cref="Bytes"/> may hold, counted after it is inflated; past it the request
    /// fails with <see cref="WebResult.DataProcessingError"/>. An answer that goes to a file is bounded by its size instead.
    /// </summary>
    public long MaxAnswerBytes { get; init; } = DefaultMaxAnswerBytes;

    /// <summary>With a target, the answer goes to that file rather than to <see cref="Bytes"/>.</summary>
    public FileTarget? Target { get; set; }

    public WebResult Result => result;

    public bool IsDone => result != WebResult.InProgress;

    /// <summary>The HTTP status, or 0 without one.</summary>
    public int Status { get; private set; }

    /// <summary>What went wrong, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The answer, also that of an error status.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public long DownloadedBytes => Interlocked.Read(ref downloadedBytes);

    public WebRequest Send()
    {
        if (work is not null)
            throw new InvalidOperationException("A web request can be sent only once.");

        var body = Form?.Encode();
        abort.CancelAfter(Timeout);
        work = Task.Run(async () => result = await Run(body));
        return this;
    }

    /// <summary>Aborts the exchange. Its file is no longer touched once this returns.</summary>
    public void Dispose()
    {
        abort.Cancel();
        if (Target is not null)
            work?.Wait();
    }

    private async Task<WebResult> Run(string? body)
    {
        StallWatch? watch = null;
        try
        {
            var address = Url.StartsWith('/') ? null : new Uri(Url);
            if (address is { IsFile: false })
            {
                // Only a server falls silent: a packaged file that takes long to copy and check is still coming.
                using (watch = new StallWatch(StallLimit, abort.Token))
                    return await Exchange(address, body, watch);
            }

            await using var file = PackagedFile.OpenRead(address?.LocalPath ?? Url);
            await Receive(file, Target);
            return WebResult.Success;
        }
        catch (Exception) when (watch is { HasStalled: true })
        {
            var seconds = StallLimit.TotalSeconds;
            var unit = seconds == 1 ? "second" : "seconds";
            Error = $"Nothing arrived for {seconds.ToString(CultureInfo.InvariantCulture)} {unit}";
            return WebResult.ConnectionError;
        }
        catch (Exception exception)
        {
            Error = exception is OperationCanceledException ? "Request timeout" : exception.GetBaseException().Message;
            return exception is InvalidDataException ? WebResult.DataProcessingError : WebResult.ConnectionError;
        }
    }

    private async Task<WebResult> Exchange(Uri address, string? body, StallWatch watch)
    {
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, address);
        if (body is not null)
            request.Content = new StringContent(body) { Headers = { ContentType = new("application/x-www-form-urlencoded") } };

        using var response = await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, watch.Token);
        watch.Moved();
        Status = (int)response.StatusCode;
        await using var answer = watch.Watching(await response.Content.ReadAsStreamAsync(watch.Token));
        if (Target is null && response.Content.Headers.ContentLength > MaxAnswerBytes)
            throw TooLong();
        if (response.IsSuccessStatusCode)
        {
            await Receive(answer, Target);
            return WebResult.Success;
        }

        if (Target is null)
            await Receive(answer, null);
        Error = $"HTTP/{response.Version} {Status} {response.ReasonPhrase}".TrimEnd();
        return WebResult.ProtocolError;
    }

    private async Task Receive(Stream source, FileTarget? target)
    {
        if (target is not null)
        {
            await target.Receive(source, count => Interlocked.Add(ref downloadedBytes, count), abort.Token);
            return;
        }

        using var bytes = new MemoryStream();
        var block = new byte[BlockSize];
        while (await source.ReadAsync(block, abort.Token) is var count and > 0)
        {
            if (bytes.Length + count > MaxAnswerBytes)
                throw TooLong();
            bytes.Write(block, 0, count);
            Interlocked.Add(ref downloadedBytes, count);
        }

        Bytes = bytes.ToArray();
    }

    private InvalidDataException TooLong() => new($"The answer is longer than {MaxAnswerBytes} bytes.");
}
