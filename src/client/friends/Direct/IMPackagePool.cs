using System.Collections.Concurrent;

namespace Corvane.Friends;

/// <summary>
/// Hands received packages from the MQTT client's threads to the main thread. A backlog is bounded: when the main thread
/// falls behind by more than <see cref="MaxWaiting"/> packages or <see cref="MaxWaitingBytes"/>, the oldest are dropped.
/// </summary>
public static class IMPackagePool
{
    /// <summary>About ten frames' worth of what a frame handles.</summary>
    public const int MaxWaiting = 1000;

    public const long MaxWaitingBytes = 16 << 20;

    private static readonly IMPackage Empty = new("", null, 0);

    // Over the counting of bytes and the dropping; the queue itself needs no lock.
    private static readonly object Gate = new();
    private static long waitingBytes;
    private static bool dropping;

    public static ConcurrentStack<IMPackage> IMPackageStack { get; } = [];
    public static ConcurrentQueue<IMPackage> IMEventsQueue { get; } = [];

    public static IMPackage Get() => IMPackageStack.TryPop(out var spare) ? spare : Empty;

    public static void Release(IMPackage package) => IMPackageStack.Push(Empty);

    public static void OnReceiveAll(IMPackage package)
    {
        try
        {
            // Room is made first, so that the queue never holds more than it may, even for a moment.
            lock (Gate)
            {
                var size = SizeOf(package);
                while (!IMEventsQueue.IsEmpty && (IMEventsQueue.Count >= MaxWaiting || waitingBytes + size > MaxWaitingBytes))
                    Drop();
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
            dropping &= !IMEventsQueue.IsEmpty;
            return true;
        }
    }

    /// <summary>Forgets whatever waits, as a new connection must.</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            IMEventsQueue.Clear();
            (waitingBytes, dropping) = (0, false);
        }
    }

    private static void Drop()
    {
        if (!IMEventsQueue.TryDequeue(out var oldest))
            return;
        waitingBytes -= SizeOf(oldest);
        Release(oldest);
        if (dropping)
            return;

        // Once for each time that the main thread falls behind, however long it takes to catch up.
        dropping = true;
        LogService.LogWarning(
            $"[IM] More than {MaxWaiting} packages or {MaxWaitingBytes >> 20} MiB wait for the main thread: the oldest are dropped");
    }

    private static int SizeOf(IMPackage package) => package.message?.Length ?? 0;
}
