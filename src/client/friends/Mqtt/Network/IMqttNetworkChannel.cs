namespace Corvane.Friends;

/// <summary>The byte stream between a client and its broker. One thread may receive while another sends.</summary>
public interface IMqttNetworkChannel
{
    bool DataAvailable { get; }

    /// <summary>Waits for at least one byte and returns how many came; 0 when the broker has closed the connection.</summary>
    int Receive(Span<byte> buffer);

    /// <summary>Like <see cref="Receive(Span{byte})"/>, but gives up after so many milliseconds.</summary>
    int Receive(Span<byte> buffer, int timeout);

    void Send(ReadOnlySpan<byte> buffer);

    /// <summary>Ends the connection and with it every call that waits on it.</summary>
    void Close();

    /// <summary>Starts to connect and returns at once. The callback gets the failure, or null.</summary>
    void Connect(Action<Exception?> callback);

    /// <summary>Accepts the peer that was reached. A secure channel shakes hands here and checks the certificate.</summary>
    void Accept();
}
