namespace Corvane.Friends;

/// <summary>Starts and ends the threads of the MQTT clients.</summary>
public static class Fx
{
    private static readonly List<Thread> Threads = [];

    /// <summary>Every thread that a client has started so far.</summary>
    public static IReadOnlyList<Thread> ThreadList
    {
        get
        {
            lock (Threads)
                return [.. Threads];
        }
    }

    public static Thread StartThread(ThreadStart start)
    {
        var thread = new Thread(start) { IsBackground = true, Name = $"MQTT {start.Method.Name}" };
        lock (Threads)
            Threads.Add(thread);
        thread.Start();
        return thread;
    }

    public static void SleepThread(int ms) => Thread.Sleep(ms);

    /// <summary>Asks the threads that watch <paramref name="running"/> to end; those of other clients go on.</summary>
    public static void DestroyThread(CancellationTokenSource running)
    {
        LogService.Log("DestroyThread");
        running.Cancel();
    }
}
