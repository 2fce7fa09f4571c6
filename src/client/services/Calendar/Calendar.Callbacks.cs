namespace Corvane;

public sealed partial class Calendar
{
    private readonly CycleAction?[] cycleActions = new CycleAction?[(int)CycleType.Count];
    private readonly TickSchedule tickActions = new();

    /// <summary>Called when a part of the date or time has a new value.</summary>
    [ScriptType]
    public delegate void CycleAction(CycleType type, int oldValue, int newValue);

    /// <summary>Called when the calendar crosses an instant.</summary>
    [ScriptType]
    public delegate void TickAction();

    /// <summary>The part of the date or time that a cycle action watches.</summary>
    [ScriptType]
    public enum CycleType
    {
        Year,
        Month,
        Day,
        Hour,
        Minute,
        Second,
        Count,
    }

    /// <summary>Calls an action whenever a change gives that part another value.</summary>
    public void RegisterCycleAction(CycleType type, CycleAction action) => CycleActionsOf(type) += action;

    /// <summary>Undoes the last registration of an action for that part.</summary>
    public void UnregisterCycleAction(CycleType type, CycleAction action) => CycleActionsOf(type) -= action;

    /// <summary>Calls an action each time the calendar reaches or crosses a tick count, in either direction.</summary>
    public void RegisterTickAction(long tick, TickAction? action) => tickActions.Add(new ATickAction(tick, action));

    /// <summary>Registers an action at the time that another calendar shows now.</summary>
    public void RegisterTickAction(Calendar calendar, TickAction? action) => RegisterTickAction(calendar.GetTicks(), action);

    /// <summary>Registers an action at a Unix timestamp.</summary>
    public void RegisterTimestampAction(long timestamp, TickAction? action) => RegisterTickAction(GetTicks(timestamp), action);

    /// <summary>Registers an action at a Unix timestamp given as its upper and lower 32 bits.</summary>
    public void RegisterTimestampAction(uint high, uint low, TickAction? action) =>
        RegisterTimestampAction(ConvertToLong(high, low), action);

    /// <summary>Undoes one registration of an action at that instant.</summary>
    public void UnregisterTickAction(long tick, TickAction? action) => tickActions.Remove(new ATickAction(tick, action));

    public void UnregisterTickAction(Calendar calendar, TickAction? action) => UnregisterTickAction(calendar.GetTicks(), action);

    /// <summary>Undoes one registration of an action at that Unix timestamp.</summary>
    public void UnregisterTimestampAction(long timestamp, TickAction? action) =>
        UnregisterTickAction(GetTicks(timestamp), action);

    public void UnregisterTimestampAction(uint high, uint low, TickAction? action) =>
        UnregisterTimestampAction(ConvertToLong(high, low), action);

    /// <summary>Sets the time without firing callbacks.</summary>
    public void SetTicksInternal(long t) => now = new DateTime(t);

    /// <summary>Fires the year, month and day actions for a change, without making it.</summary>
    public void OnDateUpdate(DateTime from, DateTime to)
    {
        FireIfChanged(CycleType.Year, from.Year, to.Year);
        FireIfChanged(CycleType.Month, from.Month, to.Month);
        FireIfChanged(CycleType.Day, from.Day, to.Day);
    }

    /// <summary>Fires the hour, minute and second actions and then the tick actions for a change, without making it.</summary>
    public void OnTimeUpdate(DateTime from, DateTime to)
    {
        FireIfChanged(CycleType.Hour, from.Hour, to.Hour);
        FireIfChanged(CycleType.Minute, from.Minute, to.Minute);
        FireIfChanged(CycleType.Second, from.Second, to.Second);
        tickActions.FireCrossed(from.Ticks, to.Ticks);
    }

    private void FireIfChanged(CycleType type, int oldValue, int newValue)
    {
        if (oldValue != newValue)
            CycleActionsOf(type)?.Invoke(type, oldValue, newValue);
    }

    private ref CycleAction? CycleActionsOf(CycleType type)
    {
        if (type is < CycleType.Year or >= CycleType.Count)
            throw new ArgumentOutOfRangeException(nameof(type), type, "A cycle type is one of Year to Second.");
        return ref cycleActions[(int)type];
    }

    /// <summary>An action at an instant. Records sort by instant, then by the action's hash.</summary>
    public readonly record struct ATickAction(long tick, TickAction? action) : IComparable<ATickAction>
    {
        public int CompareTo(ATickAction other) =>
            (tick, action?.GetHashCode()).CompareTo((other.tick, other.action?.GetHashCode()));
    }
}
