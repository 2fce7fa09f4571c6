namespace Corvane.Friends;

/// <summary>Cuts the bytes of a channel into packets, however the network has split them.</summary>
internal sealed class PacketReader(IMqttNetworkChannel channel, MqttProtocolVersion version)
{
    private readonly byte[] buffer = new byte[16 * 1024];
    private int start;
    private int end;

    /// <summary>
    /// Waits for the next packet as long as it takes. A caller that may wait only so long closes the channel when the time
    /// is up, since a broker can make each piece come just in time.
    /// </summary>
    public Packet Read()
    {
        var header = Take(1)[0];
        Packet.CheckHeader(header, version);
        var length = ReadLength();
        var limit = MqttSettings.Instance.MaxMessageSize;
        if (length > limit)
        {
            throw new MqttCommunicationException(
                new InvalidDataException($"The broker announced a packet of {length} bytes; at most {limit} are taken"));
        }

        var packet = new Packet(header, ReadBody(length));
        Trace.WriteLine(TraceLevel.Frame, "received {0}, {1} bytes", packet.Type, packet.Body.Length);
        return packet;
    }

    private int ReadLength()
    {
        var length = 0;
        for (var shift = 0; shift < 28; shift += 7)
        {
            var digit = Take(1)[0];
            length |= (digit & 0x7F) << shift;
            if (digit < 0x80)
                return length;
        }

        throw new MqttClientException(MqttClientErrorCode.WrongBrokerMessage);
    }

    // The announced length is only a claim: the array grows with the bytes that really come.
    private byte[] ReadBody(int length)
    {
        byte[] body = [];
        for (var filled = 0; filled < length;)
        {
            var piece = Take(length - filled);
            if (filled + piece.Length > body.Length)
                Array.Resize(ref body, Math.Min(length, 2 * (filled + piece.Length)));
            piece.CopyTo(body.AsSpan(filled));
            filled += piece.Length;
        }

        return body;
    }

    private ReadOnlySpan<byte> Take(int atMost)
    {
        if (start == end)
        {
            (start, end) = (0, channel.Receive(buffer));
            if (end == 0)
                throw new MqttCommunicationException(new EndOfStreamException("The broker closed the connection"));
        }

        var piece = buffer.AsSpan(start, Math.Min(atMost, end - start));
        start += piece.Length;
        return piece;
    }
}
