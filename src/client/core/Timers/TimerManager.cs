namespace Corvane.Client;

/// <summary>The client's timers.</summary>
public sealed class TimerManager : TimerBaseManager<TimerManager>
{
    private static readonly PerRun<List<IAnimatable>> Advanced = new(() => []);

    /// <summary>The server's time in milliseconds; 0 until it is set.</summary>
    public static long serviceTime;

    public TimerManager() => timerList.Add(this);

    /// <summary>What is advanced every frame, in order.</summary>
    public static List<IAnimatable> timerList => Advanced.Value;

    public static void RemoveTimer(IAnimatable timerMgr) => timerList.Remove(timerMgr);
}
