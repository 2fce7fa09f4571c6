namespace Corvane.Friends;

/// <summary>
/// Holds a producer back while its consumer has so many items, or so many bytes, still to handle. One item always fits,
/// however large, so that nothing waits for ever. Safe for any thread.
/// </summary>
internal sealed class Backlog(int maxCount, long maxBytes)
{
    private readonly object gate = new();
    private int count;
    private long bytes;

    /// <summary>Waits until there is room for an item of that size, and takes it.</summary>
    /// <exception cref="OperationCanceledException">The token was cancelled first.</exception>
    public void Enter(int size, CancellationToken cancel)
    {
        using var wake = cancel.Register(Wake);
        lock (gate)
        {
            while (count > 0 && (count >= maxCount || bytes + size > maxBytes))
            {
                cancel.ThrowIfCancellationRequested();
                Monitor.Wait(gate);
            }

            count++;
            bytes += size;
        }
    }

    /// <summary>Gives back the room of an item that has been handled.</summary>
    public void Leave(int size)
    {
        lock (gate)
        {
            count--;
            bytes -= size;
            Monitor.PulseAll(gate);
        }
    }

    private void Wake()
    {
        lock (gate)
            Monitor.PulseAll(gate);
    }
}
