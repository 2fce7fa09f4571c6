namespace Corvane.Friends;

/// <summary>
/// Logs the first request that a connection refuses to queue, and when the connection ends, how many it refused: a broker
/// that answers nothing would otherwise fill the log with an error for each push that it sends.
/// </summary>
internal sealed class RefusedRequests
{
    private readonly object gate = new();
    private int count;

    public void Refuse(string topic, MqttClientException refusal)
    {
        lock (gate)
        {
            if (count++ == 0)
                LogService.LogError($"[IM] The request {topic} is not sent: {refusal.Message}. Those that follow it are counted");
        }
    }

    /// <summary>Says how many requests were refused, if any were, and starts counting again.</summary>
    public void End()
    {
        int refused;
        lock (gate)
            (refused, count) = (count, 0);
        if (refused > 0)
            LogService.LogError($"[IM] {refused} {(refused == 1 ? "request was" : "requests were")} not sent on this connection");
    }
}
