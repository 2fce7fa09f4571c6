using System.Collections.Concurrent;

namespace Corvane.Friends;

/// <summary>Work that one thread leaves for another.</summary>
public static class ChildThreadOperatePool
{
    /// <summary>Returns false to be run again later.</summary>
    public delegate bool OperateAction();

    private static readonly ConcurrentQueue<OperateAction> OperateQueue = [];

    public static void AddOperate(OperateAction action) => OperateQueue.Enqueue(action);

    public static int OperateCount() => OperateQueue.Count;

    /// <summary>Runs the oldest action, if there is one.</summary>
    public static void ExecuteOperate()
    {
        if (OperateQueue.TryDequeue(out var action) && !action())
            OperateQueue.Enqueue(action);
    }
}
