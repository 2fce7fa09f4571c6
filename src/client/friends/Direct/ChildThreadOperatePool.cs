using System.Collections.Concurrent;

namespace Corvane.Friends;

/// <summary>Work that one thread leaves for another.</summary>
public static class ChildThreadOperatePool
{
    /// <summary>Returns false to be run again later.</summary>
    public delegate bool OperateAction();

    private static readonly ConcurrentQueue<OperateAction> operateQueue = [];

    public static void AddOperate(OperateAction action) => operateQueue.Enqueue(action);

    public static int OperateCount() => operateQueue.Count;

    /// <summary>Runs the oldest action, if there is one.</summary>
    public static void ExecuteOperate()
    {
        if (operateQueue.TryDequeue(out var action) && !action())
            operateQueue.Enqueue(action);
    }
}
