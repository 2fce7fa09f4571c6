namespace Corvane.App;

/// <summary>
/// Once the client has been asked to quit, ends it if a script or the engine keeps it from doing so: a script in an endless
/// loop, or engine work that never ends, never hands the main thread back, and nothing can make it. A client that is
/// only busy winding up is left to finish, unless a script holds that up.
/// </summary>
internal static class QuitWatch
{
    /// <summary>How long a script call, or the frame under way, may go on once the client has been asked to quit.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(50);

    private static int isWatching;

    /// <summary>Begins to watch, unless it has begun already. It may be called from any thread.</summary>
    public static void Begin()
    {
        if (Interlocked.Exchange(ref isWatching, 1) == 0)
            new Thread(Watch) { IsBackground = true, Name = "Quit watch" }.Start();
    }

    private static void Watch()
    {
        var hold = new MainThreadHold(Patience);
        while (true)
        {
            if (hold.Look() is { } what)
                EndWithoutWaiting(what);
            Thread.Sleep(Interval);
        }
    }

    private static void EndWithoutWaiting(string what)
    {
        Terminal.Flush();
        Console.Error.WriteLine($"corvane: {what}, so the client ends without waiting for it.");
        Environment.Exit(1);
    }
}
