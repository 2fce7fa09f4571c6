namespace Corvane.Engine;

/// <summary>
/// What a cooperative task yields. It may also yield null (the next frame), another enumerator (run as a part of it),
/// an <see cref="IAwaited"/> such as another task, or a <see cref="Task"/>.
/// </summary>
public static class Wait
{
    /// <summary>Until this frame has been drawn.</summary>
    public static readonly object EndOfFrame = new();

    /// <summary>For seconds of scaled time, and at least a frame.</summary>
    public static IAwaited Seconds(double seconds)
    {
        var due = Time.Elapsed + seconds;
        return Until(() => Time.HasReached(Time.Elapsed, due));
    }

    /// <summary>For seconds of real time, and at least a frame.</summary>
    public static IAwaited RealSeconds(double seconds)
    {
        var due = Time.UnscaledElapsed + seconds;
        return Until(() => Time.HasReached(Time.UnscaledElapsed, due));
    }

    /// <summary>Until the first later frame in which the condition holds.</summary>
    public static IAwaited Until(Func<bool> condition) => new Condition(condition);

    private sealed class Condition(Func<bool> holds) : IAwaited
    {
        public bool IsDone => holds();
    }
}
