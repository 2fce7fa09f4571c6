/*
 * Sends real web requests over loopback and checks the result, error text and bytes each one ends
 * with. A test starts a server on this machine, or none for a bad address, and hands a configured
 * request to Complete. Complete sends it and steps the engine until the request says it is done,
 * so the asserts read a finished request.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Corvane.Engine.Tests;

public sealed class WebRequestTests : EngineTest
{
    [Fact]
    public void A_form_is_posted_escaped_and_in_order()
    {
        using var server = new LoopbackWebServer(_ => new("好"));
        var form = new WebForm();
        // The value mixes the form's own separators with a space, a plus and a non-ASCII
        // character: the space must arrive as + and the real plus as %2B, or the two could not be
        // told apart.
        form.AddField("z", "a&b=c +你");
        // An empty value is still sent, as "a=". Added after z, it also shows that fields keep the
        // order of adding and are not sorted.
        form.AddField("a", "");

        using var request = Complete(new WebRequest(server.Url) { Form = form });

        var seen = Assert.Single(server.Requests);
        Assert.Equal(("POST", "z=a%26b%3Dc+%2B%E4%BD%A0&a="), (seen.Method, seen.Body));
        Assert.Equal("application/x-www-form-urlencoded", seen.Headers["Content-Type"]);
        Assert.Equal((WebResult.Success, "好"), (request.Result, request.Text));
    }

    [Fact]
    public void A_server_that_falls_silent_is_a_connection_error_after_the_time_out()
    {
        using var server = new LoopbackWebServer(_ => new("never whole") { SentBytes = 3, Stalls = true });

        using var request = Complete(new WebRequest(server.Url) { Timeout = TimeSpan.FromMilliseconds(200) });

        Assert.Equal((WebResult.ConnectionError, "Request timeout"), (request.Result, request.Error));
    }

    [Theory]
    [InlineData("gzip bomb", WebResult.DataProcessingError)]
    [InlineData("one byte too many", WebResult.DataProcessingError)]
    [InlineData("too many, with an error status", WebResult.DataProcessingError)]
    [InlineData("all it may hold", WebResult.Success)]
    public void An_answer_kept_in_memory_may_hold_no_more_than_its_bound(string answer, WebResult result)
    {
        // The bound is inclusive: 1,048,576 bytes pass and 1,048,577 fail.
        const int bound = 1 << 20;
        using var server = new LoopbackWebServer(_ => answer switch
        {
            "gzip bomb" => LoopbackWebServer.Answer.GzipBomb(64 * bound),
            "one byte too many" => new(new byte[bound + 1]),
            "too many, with an error status" => new(new byte[bound + 1], 500),
            _ => new(new byte[bound]),
        });

        using var request = Complete(new WebRequest(server.Url) { MaxAnswerBytes = bound });

        Assert.Equal(result, request.Result);
        Assert.InRange(request.Bytes.Length, 0, bound);
        // An answer that is too long leaves no partial bytes behind. The case with status 500
        // expects the same error, so the length decides before the status does.
        if (result != WebResult.Success)
            Assert.Equal(($"The answer is longer than {bound} bytes.", 0), (request.Error, request.Bytes.Length));
    }

    /// <summary>
    /// No server is needed. Neither the constructor nor Send may throw for these addresses; the
    /// mistake shows in Result.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("no address")]
    [InlineData("gopher://127.0.0.1/")]
    [InlineData("/no/such/file")]
    public void A_bad_address_is_a_connection_error(string url) =>
        Assert.Equal(WebResult.ConnectionError, Complete(new WebRequest(url)).Result);

    [Fact]
    public void A_certificate_that_nobody_vouches_for_is_refused()
    {
        using var key = ECDsa.Create();
        // Valid from yesterday to tomorrow, so that expiry cannot be the ground for the refusal.
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
        // Port 0 lets the system pick a free port; LocalEndpoint then gives the address with that
        // port for the URL below.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Runs beside the test and is not awaited, so the exception from a handshake that the
        // client breaks off does not fail the test. Were the certificate accepted, the 200 answer
        // would make the request succeed and the assert fail.
        _ = Task.Run(async () =>
        {
            await using var tls = new SslStream((await listener.AcceptTcpClientAsync()).GetStream());
            await tls.AuthenticateAsServerAsync(certificate);
            await tls.ReadAtLeastAsync(new byte[1024], 1);
            await tls.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n"u8.ToArray());
        });

        using var request = Complete(new WebRequest($"https://{listener.LocalEndpoint}/"));

        Assert.Equal(WebResult.ConnectionError, request.Result);
        Assert.Contains("certificate", request.Error);
    }

    private WebRequest Complete(WebRequest request)
    {
        // The request is done only after steps of the engine, so waiting without stepping would
        // not do. The same object is returned, for the caller to dispose.
        request.Send();
        StepUntil(() => request.IsDone);
        return request;
    }
}
