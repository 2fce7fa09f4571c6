using System.Net;
using System.Net.Sockets;

namespace Corvane.Friends.Tests;

/// <summary>The broker's end of a connection, played byte by byte.</summary>
internal sealed class ScriptedPeer : IDisposable
{
    private static readonly TimeSpan Stall = TimeSpan.FromSeconds(1);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private Socket? socket;
    private NetworkStream? stream;

    public ScriptedPeer() => listener.Start();

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>Takes the next client and returns the body of its CONNECT, which it answers unless the code is null.</summary>
    public byte[] Accept(byte? returnCode = 0)
    {
        Take();
        var connect = Expect(0x10);
        if (returnCode is { } code)
            Send(0x20, 2, 0, code);
        return connect;
    }

    /// <summary>Takes the next client without reading what it says.</summary>
    public void Take()
    {
        Assert.True(listener.Server.Poll(Eventually.Patience, SelectMode.SelectRead), "No client came.");
        HangUp();
        socket = listener.AcceptSocket();
        socket.NoDelay = true;
        stream = new NetworkStream(socket, ownsSocket: true) { ReadTimeout = (int)Eventually.Patience.TotalMilliseconds };
    }

    /// <summary>Reads a packet that must have this first byte, and returns its body.</summary>
    public byte[] Expect(byte header)
    {
        var reader = new BinaryReader(stream!);
        Assert.Equal(header, reader.ReadByte());
        return reader.ReadBytes(reader.Read7BitEncodedInt());
    }

    public static byte[] Packet(byte header, params byte[] body)
    {
        using var bytes = new MemoryStream();
        var writer = new BinaryWriter(bytes);
        writer.Write(header);
        writer.Write7BitEncodedInt(body.Length);
        writer.Write(body);
        return bytes.ToArray();
    }

    /// <summary>A PUBACK with an answer in it.</summary>
    public static byte[] Answer(int messageId, byte[] payload) =>
        Packet(0x40, [(byte)(messageId >> 8), (byte)messageId, 0xEE, .. payload]);

    public void Send(params byte[] bytes) => stream!.Write(bytes);

    /// <summary>
    /// Sends the packets that <paramref name="packet"/> makes of 0, 1, 2, … without pause, until <paramref name="times"/>
    /// have gone or the client has read nothing for a second. Returns how many went, each of them whole.
    /// </summary>
    public int Flood(Func<int, byte[]> packet, int times)
    {
        var sent = 0;
        while (sent < times && socket!.Poll(Stall, SelectMode.SelectWrite))
            stream!.Write(packet(sent++));
        return sent;
    }

    /// <summary>
    /// Sends the bytes one at a time, each after a pause, until all have gone or the client has hung up. Returns how many
    /// went. What the client says meanwhile is ignored.
    /// </summary>
    public int Trickle(byte[] bytes, TimeSpan pause)
    {
        var unheard = new byte[4096];
        for (var sent = 0; sent < bytes.Length; sent++)
        {
            Thread.Sleep(pause);
            try
            {
                while (socket!.Poll(0, SelectMode.SelectRead))
                {
                    if (socket.Receive(unheard) == 0)
                        return sent;
                }

                stream!.Write(bytes, sent, 1);
            }
            catch (Exception e) when (e is IOException or SocketException)
            {
                return sent;
            }
        }

        return bytes.Length;
    }

    /// <summary>Waits for the client to close the connection without a word more.</summary>
    public void ExpectEnd() => Assert.Equal(-1, stream!.ReadByte());

    public void HangUp() => stream?.Dispose();

    public void Dispose()
    {
        HangUp();
        listener.Dispose();
    }
}
