using System.Collections.Concurrent;

namespace Corvane.Friends;

/// <summary>Hands received packages from the MQTT client's threads to the main thread.</summary>
public static class IMPackagePool
{
    private static readonly IMPackage Empty = new("", null, 0);

    public static ConcurrentStack<IMPackage> IMPackageStack { get; } = [];
    public static ConcurrentQueue<IMPackage> IMEventsQueue { get; } = [];

    public static IMPackage Get() => IMPackageStack.TryPop(out var spare) ? spare : Empty;

    public static void Release(IMPackage package) => IMPackageStack.Push(Empty);

    public static void OnReceiveAll(IMPackage package)
    {
        try
        {
            IMEventsQueue.Enqueue(package);
        }
        catch (Exception e)
        {
            LogService.LogError($"[Network] OnRecAll exception:{e}={package.msgId}");
        }
    }
}
