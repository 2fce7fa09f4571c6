namespace Corvane.Engine;

/// <summary>Frame times, in seconds.</summary>
[ScriptType("Engine", AllMembers = true)]
public static class Time
{
    /// <summary>The length of a physics step.</summary>
    public const float PhysicsStep = 0.02f;

    // After a stall the game slows down rather than trying to catch up with ever more physics steps.
    private const double LongestFrame = 0.25;
    private const double RoundingSlack = 1e-6;

    private static IClock clock = new ManualClock();
    private static double frameStart;
    private static double physicsBacklog;

    /// <summary>The length of this frame, scaled.</summary>
    public static float Delta { get; private set; }

    /// <summary>The real length of this frame.</summary>
    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled time from the start to this frame.</summary>
    public static double Elapsed { get; private set; }

    /// <summary>Real time from the start to this frame.</summary>
    public static double UnscaledElapsed { get; private set; }

    /// <summary>Real time since the start; unlike the others it moves during a frame.</summary>
    public static double SinceStartUp => clock.Now;

    /// <summary>The number of this frame, from 1.</summary>
    public static int Frame { get; private set; }

    /// <summary>How fast game time runs: 0 freezes it, 1 is real time, 100 the most.</summary>
    public static float Scale
    {
        get;
        set => field = value is >= 0 and <= 100
            ? value
            : throw new ArgumentOutOfRangeException(nameof(Scale), value, "The time scale is a number from 0 to 100.");
    } = 1;

    /// <summary>How far this frame lies between the last physics step and the next, 0 to 1.</summary>
    public static float PhysicsBlend => Math.Clamp((float)(physicsBacklog / PhysicsStep), 0, 1);

    internal static void Reset(IClock source)
    {
        clock = source;
        frameStart = source.Now;
        (Delta, UnscaledDelta, Elapsed, UnscaledElapsed, Frame, Scale, physicsBacklog) = (0, 0, 0, 0, 0, 1, 0);
    }

    internal static void BeginFrame()
    {
        var now = clock.Now;
        var real = now - frameStart;
        var scaled = Math.Min(real, LongestFrame) * Scale;
        frameStart = now;

        (Delta, UnscaledDelta) = ((float)scaled, (float)real);
        Elapsed += scaled;
        UnscaledElapsed += real;
        physicsBacklog += scaled;
        Frame++;
    }

    internal static bool TakePhysicsStep()
    {
        if (physicsBacklog < PhysicsStep - RoundingSlack)
            return false;

        physicsBacklog -= PhysicsStep;
        return true;
    }

    /// <summary>Whether a time has come, forgiving the rounding of summed frame times.</summary>
    internal static bool HasReached(double now, double due) => now >= due - RoundingSlack;
}
