using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvane.Testing;

/// <summary>A small HTTP server on loopback that can also answer in ways that a decent one would not.</summary>
public sealed class LoopbackWebServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentQueue<Request> requests = [];
    private readonly Func<Request, Answer> answer;

    public LoopbackWebServer(Func<Request, Answer> answer)
    {
        this.answer = answer;
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    public string Url { get; }

    public IReadOnlyList<Request> Requests => [.. requests];

    /// <summary>What a static web server would answer.</summary>
    public static Answer FileOf(string folder, Request request) =>
        File.Exists(folder + request.Path) ? new(File.ReadAllBytes(folder + request.Path)) : new("no such file", 404);

    public void ForgetRequests() => requests.Clear();

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
    }

    private static async Task<Request> Read(Stream stream, CancellationToken cancellation)
    {
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var start = (await reader.ReadLineAsync(cancellation) ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync(cancellation))?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body, cancellation);
        return new Request(start[0], Uri.UnescapeDataString(start[1]), headers, new string(body));
    }

    private async Task Accept()
    {
        // Both this loop and a connection's task end by an exception, when the server stops or the client hangs up.
        while (true)
        {
            var connection = await listener.AcceptTcpClientAsync(stop.Token);
            _ = Task.Run(() => Serve(connection));
        }
    }

    private async Task Serve(TcpClient connection)
    {
        using var closing = connection;
        var stream = connection.GetStream();
        var request = await Read(stream, stop.Token);
        requests.Enqueue(request);

        var given = answer(request);
        if (given.IsSilent)
            await Task.Delay(Timeout.Infinite, stop.Token);

        var encoding = given.ContentEncoding is { } name ? $"Content-Encoding: {name}\r\n" : "";
        var head = $"HTTP/1.1 {given.Status} Status\r\nContent-Length: {given.Body.Length}\r\n"
            + $"{encoding}Connection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
        var sent = given.Body.AsMemory(0, given.SentBytes ?? given.Body.Length);
        var (pieceBytes, pause) = given.Trickle ?? (Math.Max(sent.Length, 1), TimeSpan.Zero);
        for (var start = 0; start < sent.Length; start += pieceBytes)
        {
            await stream.WriteAsync(sent[start..Math.Min(start + pieceBytes, sent.Length)], stop.Token);
            await Task.Delay(pause, stop.Token);
        }
        if (given.Stalls)
            await Task.Delay(Timeout.Infinite, stop.Token);
    }

    public sealed record Request(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);

    public sealed record Answer(byte[] Body, int Status = 200)
    {
        public Answer(string text, int status = 200) : this(Encoding.UTF8.GetBytes(text), status)
        {
        }

        /// <summary>A gzip answer that inflates to that many zero bytes, some thousand times as many as are sent.</summary>
        public static Answer GzipBomb(long inflatedBytes)
        {
            using var body = new MemoryStream();
            using (var zipping = new GZipStream(body, CompressionLevel.SmallestSize))
            {
                var zeros = new byte[1 << 20];
                for (var left = inflatedBytes; left > 0; left -= zeros.Length)
                    zipping.Write(zeros, 0, (int)Math.Min(left, zeros.Length));
            }
            return new(body.ToArray()) { ContentEncoding = "gzip" };
        }

        /// <summary>The "Content-Encoding" that the body is sent in.</summary>
        public string? ContentEncoding { get; init; }

        /// <summary>Sends only this much of the body that it announces.</summary>
        public int? SentBytes { get; init; }

        /// <summary>Keeps the connection open afterwards, in silence.</summary>
        public bool Stalls { get; init; }

        /// <summary>Sends nothing at all, not even the headers, and keeps the connection open.</summary>
        public bool IsSilent { get; init; }

        /// <summary>Sends the body so many bytes at a time, with a pause after each piece.</summary>
        public (int Bytes, TimeSpan Pause)? Trickle { get; init; }
    }
}
