using System.Net;
using System.Net.Sockets;

namespace Corvane.Engine;

/// <summary>Servers that only this machine can reach, on ports that nobody else has.</summary>
public static class LoopbackListener
{
    private const int Attempts = 10;

    /// <summary>A port that is free at this moment.</summary>
    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>Starts an HTTP listener. Its address ends with "/".</summary>
    public static HttpListener Start(out string address)
    {
        // The listener cannot choose a port itself, and a free one may be taken before it gets there.
        for (var attempt = 1; ; attempt++)
        {
            address = $"http://127.0.0.1:{FreePort()}/";
            var listener = new HttpListener { Prefixes = { address } };
            try
            {
                listener.Start();
                return listener;
            }
            catch (HttpListenerException) when (attempt < Attempts)
            {
            }
        }
    }
}
