using System.Collections;
using System.Reflection;

namespace Corvane.Client;

/// <summary>Calls that are due after milliseconds of real time or after frames, once or repeatedly.</summary>
public abstract partial class TimerBaseManager<T> : IAnimatable where T : class, new()
{
    private static readonly PerRun<T> Shared = new(() => new T());

    private readonly List<TimerHandler> pool = [];
    private readonly List<TimerHandler> handlers = [];
    private int currFrame;

    public static T instance => Shared.Value;

    /// <summary>Milliseconds of real time since start-up.</summary>
    public virtual long currentTime => (long)((float)Time.SinceStartUp * 1000);

    /// <summary>Adds a timer, or with no delay makes the call at once.</summary>
    /// <param name="cover">Whether the timer takes the place of the first with the same method.</param>
    /// <returns>The method; -1 when it has been called; null when there is none.</returns>
    public object? create(bool useFrame, bool repeat, bool cover, int delay, Delegate? method, params object?[]? args)
    {
        if (method is null)
            return null;

        if (delay <= 0)
        {
            Call(method, args);
            return -1;
        }

        var covered = cover ? handlers.FindIndex(other => method.Equals(other.method)) : -1;
        var timer = TakeAt(handlers, covered) ?? TakeAt(pool, pool.Count - 1) ?? new TimerHandler();
        timer.clear();
        (timer.delay, timer.repeat, timer.userFrame, timer.method, timer.args) = (delay, repeat, useFrame, method, args);
        timer.exeTime = Now(timer) + delay;
        handlers.Add(timer);
        return method;
    }

    public void RemoveAllHandler()
    {
        while (handlers.Count > 0)
            Remove(handlers[0].method);
    }

    /// <summary>Fires what is due. A timer that a removal moves to a position already visited waits for the next pass.</summary>
    public void AdvanceTime()
    {
        currFrame++;
        for (var i = 0; i < handlers.Count; i++)
            FireIfDue(handlers[i]);
    }

    /// <summary>A task that returns an entry to the pool after a second, when no pass can still hold it.</summary>
    public IEnumerator AddPool(TimerHandler handler)
    {
        yield return Wait.Seconds(1);
        pool.Add(handler);
    }

    private static TimerHandler? TakeAt(List<TimerHandler> list, int index)
    {
        if (index < 0)
            return null;

        var timer = list[index];
        list.RemoveAt(index);
        return timer;
    }

    private static void Call(Delegate method, object?[]? args)
    {
        if (method is Handler plain && args is null or [])
            plain();
        else
            method.GetType().GetMethod("Invoke")!.Invoke(method, BindingFlags.DoNotWrapExceptions, null, args, null);
    }

    private long Now(TimerHandler timer) => timer.userFrame ? currFrame : currentTime;

    private void FireIfDue(TimerHandler timer)
    {
        var (now, use) = (Now(timer), timer.Use);

        // A repeating timer makes up every period that it has missed, unless a call removes or replaces it.
        while (timer.Use == use && timer.exeTime <= now)
        {
            var (method, args) = (timer.method!, timer.args);
            if (timer.repeat)
                timer.exeTime += timer.delay;
            else
                Remove(method);
            Call(method, args);
        }
    }

    private void Remove(Delegate? method)
    {
        foreach (var timer in handlers.FindAll(each => Equals(each.method, method)))
        {
            handlers.Remove(timer);
            timer.clear();
            if (Engine.Instance != null)
                Engine.Instance.StartTask(AddPool(timer));
            else
                pool.Add(timer);
        }
    }

    /// <summary>One timer. Entries are pooled.</summary>
    public sealed class TimerHandler
    {
        /// <summary>Frames when <see cref="userFrame"/> is set, otherwise milliseconds.</summary>
        public int delay;

        public bool repeat;
        public bool userFrame;

        /// <summary>The frame or the millisecond at which the timer is next due.</summary>
        public long exeTime;

        public Delegate? method;
        public object?[]? args;

        /// <summary>Tells one use of the entry from the next.</summary>
        internal int Use { get; private set; }

        public void clear()
        {
            (method, args) = (null, null);
            Use++;
        }
    }
}
