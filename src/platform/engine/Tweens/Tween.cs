namespace Corvane.Engine;

/// <summary>
/// A value on its way to another over some seconds. It starts by itself, takes over from any tween of the same
/// property, and ends early when its target is destroyed. The methods that adjust it return it, so they can be chained.
/// </summary>
[ScriptType("Tweens", AllMembers = true)]
public sealed partial class Tween
{
    private static readonly List<Tween> Running = [];

    private readonly EngineObject? target;
    private readonly string? property;
    private readonly float seconds;
    private readonly Func<Action<float>> begin;
    private Action<float>? apply;
    private Action? completed;
    private Easing easing;
    private double elapsed;
    private int rounds = 1;
    private bool backAndForth;
    private bool inRealTime;

    private Tween(EngineObject? target, string? property, float seconds, Func<Action<float>> begin)
    {
        (this.target, this.property, this.begin) = (target, property, begin);
        this.seconds = Math.Max(Finite.Check(seconds, nameof(seconds)), 0);
        Running.Add(this);
    }

    /// <summary>False once the tween has completed or has been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    public bool IsPaused { get; set; }

    /// <summary>Stops every tween of a target where it is.</summary>
    public static void StopAllOf(EngineObject target)
    {
        foreach (var tween in Running)
        {
            if (ReferenceEquals(tween.target, target))
                tween.Stop();
        }
    }

    /// <summary>Stops every tween where it is.</summary>
    public static void StopAll() => Running.ForEach(tween => tween.Stop());

    public Tween Eased(Easing pace)
    {
        easing = pace;
        return this;
    }

    /// <summary>Waits before starting; the value to start from is read only then.</summary>
    public Tween After(float delay)
    {
        elapsed = -Finite.Check(delay);
        return this;
    }

    /// <summary>Runs that many times in all, or for ever with 0; every second time backwards if asked to.</summary>
    public Tween Repeated(int times, bool everySecondBackwards = false)
    {
        (rounds, backAndForth) = (times, everySecondBackwards);
        return this;
    }

    /// <summary>Takes no notice of the time scale.</summary>
    public Tween InRealTime()
    {
        inRealTime = true;
        return this;
    }

    /// <summary>Calls a function when the tween has run to its end.</summary>
    public Tween Then(Action callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Ends the tween where it is, without calling anything.</summary>
    public void Stop() => IsRunning = false;

    [LoadHook]
    private static void Install()
    {
        FrameLoop.Add(FramePhase.Animation, StepAll);
        FrameLoop.Add(FramePhase.Shutdown, Running.Clear);
    }

    private static void StepAll()
    {
        // Tweens that a callback starts wait for the next frame.
        for (int i = 0, count = Running.Count; i < count; i++)
            Guard.Run(Running[i], static tween => tween.Step());
        Running.RemoveAll(static tween => !tween.IsRunning);
    }

    private static float Ease(Easing easing, float t) => easing switch
    {
        Easing.SlowEnd => t * (2 - t),
        Easing.SlowStart => t * t,
        Easing.SlowStartAndEnd => t * t * (3 - 2 * t),
        Easing.Overshoot => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
        _ => t,
    };

    private void Step()
    {
        if (target is { IsDestroyed: true })
            Stop();
        if (!IsRunning || IsPaused)
            return;

        elapsed += inRealTime ? Time.UnscaledDelta : Time.Delta;
        if (elapsed < 0)
            return;

        var isOver = seconds == 0 || (rounds > 0 && Time.HasReached(elapsed, (double)seconds * rounds));
        var round = isOver ? Math.Max(rounds, 1) - 1 : (long)(elapsed / seconds);
        var part = isOver ? 1 : (float)(elapsed / seconds - round);
        try
        {
            apply ??= Begin();
            apply(Ease(easing, backAndForth && round % 2 == 1 ? 1 - part : part));
        }
        catch
        {
            // Left running, it would fail again in every frame.
            Stop();
            throw;
        }

        if (isOver && IsRunning)
        {
            Stop();
            completed?.Invoke();
        }
    }

    private Action<float> Begin()
    {
        foreach (var other in Running)
        {
            var hasBegun = other.apply is not null;
            if (hasBegun && target is not null && ReferenceEquals(other.target, target) && other.property == property)
                other.Stop();
        }

        return begin();
    }
}
