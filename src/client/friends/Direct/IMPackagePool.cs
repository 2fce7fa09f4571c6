using System.Collections.Concurrent;

namespace Corvane.Friends;

/// <summary>
/// Hands received packages from the MQTT client's threads to the main thread. A backlog is bounded: while
/// <see cref="MaxWaiting"/> packages or <see cref="MaxWaitingBytes"/> wait, the thread that brings the next one waits too,
/// and with it the connection, so that the broker is held back. Nothing that the client has acknowledged is dropped.
/// </summary>
public static class IMPackagePool
{
    /// <summary>A few frames' worth of what a frame handles.</summary>
    public const int MaxWaiting = 1000;

    public const long MaxWaitingBytes = 16 << 20;

    private static readonly IMPackage Empty = new("", null, 0);

    // Over the counting of bytes and the waiting for room; the queue itself needs no lock.
    private static readonly object Gate = new();
    private static long waitingBytes;

    public static ConcurrentStack<IMPackage> IMPackageStack { get; } = [];
    public static ConcurrentQueue<IMPackage> IMEventsQueue { get; } = [];

    public static IMPackage Get() => IMPackageStack.TryPop(out var spare) ? spare : Empty;

    public static void Release(IMPackage package) => IMPackageStack.Push(Empty);

    /// <summary>
    /// Appends a package once there is room for it; one always fits, however large. Waits no longer than until
    /// <paramref name="closed"/> is cancelled, and then leaves the package out: its connection is gone.
    /// </summary>
    public static void OnReceiveAll(IMPackage package, CancellationToken closed = default)
    {
        try
        {
            using var wake = closed.Register(Wake);
            lock (Gate)
            {
                var size = SizeOf(package);
                while (!IMEventsQueue.IsEmpty && (IMEventsQueue.Count >= MaxWaiting || waitingBytes + size > MaxWaitingBytes)
                    && !closed.IsCancellationRequested)
                {
                    Monitor.Wait(Gate);
                }

                if (closed.IsCancellationRequested)
                    return;
                IMEventsQueue.Enqueue(package);
                waitingBytes += size;
            }
        }
        catch (Exception e)
        {
            LogService.LogError($"[Network] OnRecAll exception:{e}={package.msgId}");
        }
    }

    /// <summary>Takes the oldest package, for the main thread.</summary>
    public static bool TryTake(out IMPackage package)
    {
        lock (Gate)
        {
            if (!IMEventsQueue.TryDequeue(out package))
                return false;
            waitingBytes -= SizeOf(package);
            Monitor.PulseAll(Gate);
            return true;
        }
    }

    /// <summary>Forgets whatever waits, as a new connection must.</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            IMEventsQueue.Clear();
            waitingBytes = 0;
            Monitor.PulseAll(Gate);
        }
    }

    private static void Wake()
    {
        lock (Gate)
            Monitor.PulseAll(Gate);
    }

    private static int SizeOf(IMPackage package) => package.message?.Length ?? 0;
}
