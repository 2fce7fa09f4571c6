namespace Corvane.Lua;

/// <summary>
/// Whether script code runs now, and how often native code has entered it. Other threads read it to tell a script that
/// does not return from one that is only busy: nothing else can reach into a loop that the interpreter has compiled.
/// </summary>
public static class ScriptActivity
{
    private static int depth;
    private static long entries;

    /// <summary>What was running at one moment.</summary>
    public static Sample Now => new(Volatile.Read(ref entries), Volatile.Read(ref depth) > 0);

    /// <summary>Whether the script call that was running at the earlier moment is still running: it has not returned.</summary>
    public static bool HasNotReturnedSince(Sample earlier) => earlier.IsRunning && Now == earlier;

    /// <summary>
    /// Whether native code that catches the exception, as a callback's failure, is to let it go on to the script that called
    /// it. The limit on nested calls, reached inside a callback, is the error of the script line that made the call.
    /// </summary>
    public static bool MustReachScript(Exception exception) =>
        Volatile.Read(ref depth) > 0 && exception is CallDepthException or { InnerException: CallDepthException };

    // Only the outermost entry counts; the calls that a script makes back into native code stay inside it.
    internal static void Enter()
    {
        var outer = depth;
        if (outer == 0)
            Volatile.Write(ref entries, entries + 1);
        Volatile.Write(ref depth, outer + 1);
    }

    internal static void Leave() => Volatile.Write(ref depth, depth - 1);

    /// <param name="Entries">How many outermost calls into scripts had begun.</param>
    /// <param name="IsRunning">Whether the last of them was still running.</param>
    public readonly record struct Sample(long Entries, bool IsRunning);
}
