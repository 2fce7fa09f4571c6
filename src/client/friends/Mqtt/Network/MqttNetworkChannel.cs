/*
 * Carries the bytes between a client and its broker over one socket, plain or under TLS. Connect
 * opens the socket in the background and reports through its callback; Accept then wraps it in a
 * stream, and Receive and Send work on that stream. Close cancels the closing token, whose
 * registered callbacks dispose of what has been opened by then. Receive and Send turn time-outs
 * into MqttTimeoutException and other I/O failures into MqttCommunicationException, while a call
 * ahead of Accept fails with InvalidOperationException.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;

namespace Corvane.Friends;

/// <summary>One TCP connection to a broker, in the clear or under TLS.</summary>
/// <param name="caCert">The only authority to trust; without it, those of the system.</param>
public sealed class MqttNetworkChannel(
    string host, int port, bool secure, X509Certificate2? caCert, X509Certificate2? clientCert, MqttSslProtocols sslProtocol)
    : IMqttNetworkChannel
{
    private readonly CancellationTokenSource closing = new();
    private Socket? socket;

    // Set only by Accept, so that nothing can be sent in the clear ahead of the handshake.
    private Stream? stream;

    /// <summary>
    /// The token is tested first so that a closed channel answers false without asking its disposed
    /// socket; before Connect the null socket gives false too.
    /// </summary>
    public bool DataAvailable => !closing.IsCancellationRequested && socket?.Available > 0;

    private Stream Accepted => stream ?? throw new InvalidOperationException("The channel is not open.");

    /// <summary>
    /// The callback runs on a pool thread. A cancelled opening, by the time limit or by Close,
    /// arrives as MqttTimeoutException; any other failure is taken out of the task's
    /// AggregateException, and success gives null.
    /// </summary>
    public void Connect(Action<Exception?> callback) =>
        Task.Run(OpenAsync).ContinueWith(
            opening => callback(opening.IsCanceled ? new MqttTimeoutException() : opening.Exception?.InnerException),
            TaskScheduler.Default);

    public void Accept()
    {
        // This stream does not own the socket, so disposing of it leaves the socket to
        // CloseSocket.
        var plain = new NetworkStream(socket ?? throw new InvalidOperationException("The channel is not connected."));
        if (!secure)
        {
            stream = plain;
            return;
        }

        var encrypted = new SslStream(plain);
        // Close can thus end a handshake that is still waiting for the broker.
        closing.Token.Register(encrypted.Dispose);
        // Assigning the stream comes last: if the handshake throws, the channel stays unopened and
        // Send keeps refusing.
        encrypted.AuthenticateAsClient(TlsOptions());
        stream = encrypted;
    }

    public int Receive(Span<byte> buffer) => Receive(buffer, Timeout.Infinite);

    public int Receive(Span<byte> buffer, int timeout)
    {
        try
        {
            // The value stays on the socket after the call, so it is set anew each time; otherwise
            // an unlimited wait would inherit the limit of an earlier one.
            Accepted.ReadTimeout = timeout;
            return Accepted.Read(buffer);
        }
        catch (IOException e) when (e.InnerException is SocketException { SocketErrorCode: SocketError.TimedOut })
        {
            throw new MqttTimeoutException();
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            throw new MqttCommunicationException(e);
        }
    }

    public void Send(ReadOnlySpan<byte> buffer)
    {
        try
        {
            // One call may block up to the socket's SendTimeout. The time-out filter below must
            // stand first, since the general one also matches its IOException.
            Accepted.Write(buffer);
        }
        catch (IOException e) when (e.GetBaseException() is SocketException { SocketErrorCode: SocketError.TimedOut })
        {
            throw new MqttTimeoutException($"The broker has taken nothing for {socket!.SendTimeout} ms");
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            throw new MqttCommunicationException(e);
        }
    }

    /// <summary>
    /// Runs the registered callbacks on the caller's thread before it returns; a second call does
    /// nothing.
    /// </summary>
    public void Close() => closing.Cancel();

    private async Task OpenAsync()
    {
        // One limit covers both the name lookup and the connecting, so with 30,000 ms a lookup of
        // 10 seconds leaves 20 for the socket.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        limit.CancelAfter(MqttSettings.Instance.TimeoutOnConnection);

        if (!IPAddress.TryParse(host, out var address))
        {
            address = (await Dns.GetHostAddressesAsync(host, limit.Token)).FirstOrDefault()
                ?? throw new IOException("No address found for the remote host name");
        }

        socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp)
        {
            NoDelay = true,
            SendTimeout = MqttSettings.Instance.TimeoutOnSending,
            ReceiveTimeout = MqttSettings.Instance.TimeoutOnReceiving,
        };
        // Registered only once the field is set, which CloseSocket relies on. If Close came during
        // the lookup, the callback runs here at once.
        closing.Token.Register(CloseSocket);
        await socket.ConnectAsync(address, port, limit.Token);
    }

    private void CloseSocket()
    {
        try
        {
            // Disposing of a socket that a thread still reads would reset the connection and lose what was last sent.
            socket!.Shutdown(SocketShutdown.Both);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // It never connected, or the broker has gone already.
        }

        socket!.Dispose();
    }

    /// <summary>
    /// TargetHost is the name that the certificate must match. A null chain policy leaves the
    /// default validation in place.
    /// </summary>
    private SslClientAuthenticationOptions TlsOptions() => new()
    {
        TargetHost = host,
        ClientCertificates = clientCert is null ? null : [clientCert],
        EnabledSslProtocols = sslProtocol switch
        {
            MqttSslProtocols.Tls12 => SslProtocols.Tls12,
            MqttSslProtocols.Tls13 => SslProtocols.Tls13,
            _ => SslProtocols.None,
        },
        CertificateChainPolicy = caCert is null ? null : new X509ChainPolicy
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            CustomTrustStore = { caCert },
            RevocationMode = X509RevocationMode.NoCheck,
        },
    };
}
