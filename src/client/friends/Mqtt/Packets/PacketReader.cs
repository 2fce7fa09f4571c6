namespace Corvane.Friends;

/// <summary>Cuts the bytes of a channel into packets, however the network has split them.</summary>
internal sealed class PacketReader(IMqttNetworkChannel channel, MqttProtocolVersion version)
{
    private readonly byte[] buffer = new byte[16 * 1024];
    private int start;
    private int end;

    /// <summary>Waits for the next packet, at most <paramref name="timeout"/> milliseconds for each piece of it.</summary>
    public Packet Read(int timeout = Timeout.Infinite)
    {
        var header = Take(1, timeout)[0];
        Packet.CheckHeader(header, version);
        var length = ReadLength(timeout);
        var limit = MqttSettings.Instance.MaxMessageSize;
        if (length > limit)
        {
            throw new MqttCommunicationException(
                new InvalidDataException($"The broker announced a packet of {length} bytes; at most {limit} are taken"));
        }

        var packet = new Packet(header, ReadBody(length, timeout));
        Trace.WriteLine(TraceLevel.Frame, "received {0}, {1} bytes", packet.Type, packet.Body.Length);
        return packet;
    }

    private int ReadLength(int timeout)
    {
        var length = 0;
        for (var shift = 0; shift < 28; shift += 7)
        {
            var digit = Take(1, timeout)[0];
            length |= (digit & 0x7F) << shift;
            if (digit < 0x80)
                return length;
        }

        throw new MqttClientException(MqttClientErrorCode.WrongBrokerMessage);
    }

    // The announced length is only a claim: the array grows with the bytes that really come.
    private byte[] ReadBody(int length, int timeout)
    {
        byte[] body = [];
        for (var filled = 0; filled < length;)
        {
            var piece = Take(length - filled, timeout);
            if (filled + piece.Length > body.Length)
                Array.Resize(ref body, Math.Min(length, 2 * (filled + piece.Length)));
            piece.CopyTo(body.AsSpan(filled));
            filled += piece.Length;
        }

        return body;
    }

    private ReadOnlySpan<byte> Take(int atMost, int timeout)
    {
        if (start == end)
        {
            (start, end) = (0, channel.Receive(buffer, timeout));
            if (end == 0)
                throw new MqttCommunicationException(new EndOfStreamException("The broker closed the connection"));
        }

        var piece = buffer.AsSpan(start, Math.Min(atMost, end - start));
        start += piece.Length;
        return piece;
    }
}
