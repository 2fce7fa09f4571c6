namespace Corvane.Engine;

/// <summary>
/// Whether a frame is under way, how many have ended, and what the main thread does in it. Other threads read it to tell
/// a frame that is held up, by work that may never end, from frames that come and go.
/// </summary>
public static class FrameActivity
{
    // Twice the frames ended, plus one while a frame is under way: one number, so that no look sees half a change.
    private static long state;
    private static object? work;

    /// <summary>What the main thread was doing at one moment.</summary>
    public static Sample Now => new(Volatile.Read(ref state), Volatile.Read(ref work));

    /// <summary>Whether the frame that was under way at the earlier moment is still under way: it has not ended.</summary>
    public static bool HasNotEndedSince(Sample earlier) => earlier.IsRunning && Volatile.Read(ref state) == earlier.State;

    internal static void BeginFrame()
    {
        Volatile.Write(ref work, null);
        Volatile.Write(ref state, state | 1);
    }

    internal static void EndFrame()
    {
        Volatile.Write(ref state, (state | 1) + 1);
        Volatile.Write(ref work, null);
    }

    /// <summary>Notes the step of the frame that the main thread has come to.</summary>
    internal static void At(string step) => Volatile.Write(ref work, step);

    /// <summary>Notes work within a step, until the result is disposed.</summary>
    /// <param name="what">Its description, or a task.</param>
    internal static Scope Doing(object what)
    {
        var outer = work;
        Volatile.Write(ref work, what);
        return new Scope(outer);
    }

    internal readonly struct Scope(object? outer) : IDisposable
    {
        public void Dispose() => Volatile.Write(ref work, outer);
    }

    /// <param name="State">Twice the frames ended, plus one while a frame was under way.</param>
    /// <param name="Work">A description, or a task.</param>
    public readonly record struct Sample(long State, object? Work)
    {
        public bool IsRunning => (State & 1) != 0;

        /// <summary>The work that the frame was doing, in words, such as "the physics"; null when it is not known.</summary>
        public string? Description => Work switch
        {
            string step => step,
            CooperativeTask task => task.Description,
            _ => null,
        };
    }
}
