using System.Net;
using System.Net.Sockets;

namespace Corvane.Friends.Tests;

/// <summary>The broker's end of a connection, played byte by byte.</summary>
internal sealed class ScriptedPeer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private NetworkStream? stream;

    public ScriptedPeer() => listener.Start();

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>Takes the next client and returns the body of its CONNECT, which it answers unless the code is null.</summary>
    public byte[] Accept(byte? returnCode = 0)
    {
        Assert.True(listener.Server.Poll(Eventually.Patience, SelectMode.SelectRead), "No client came.");
        var socket = listener.AcceptSocket();
        socket.NoDelay = true;
        HangUp();
        stream = new NetworkStream(socket, ownsSocket: true) { ReadTimeout = (int)Eventually.Patience.TotalMilliseconds };

        var connect = Expect(0x10);
        if (returnCode is { } code)
            Send(0x20, 2, 0, code);
        return connect;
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

    public void HangUp() => stream?.Dispose();

    public void Dispose()
    {
        HangUp();
        listener.Dispose();
    }
}
