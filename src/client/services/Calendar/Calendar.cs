namespace Corvane;

/// <summary>A settable UTC date and time. It never advances by itself; callbacks run inside the call that moves it.</summary>
/// <remarks>A change that would leave the years 1 to 9999 is an error, and the calendar keeps its time.</remarks>
[ScriptType("Corvane", Members =
[
    "New", "From", "Compare", "DiffSeconds", "IsLeapYear", "DaysOfMonth", "SetDate", "SetTime", "SetDateTime",
    "AddYears", "AddMonths", "AddDays", "AddHours", "AddMinutes", "AddSeconds", "GetTicks",
    "SetUnixTimestamp", "SetUnixTimestampScale", "ToSolar", "ToLunar", "SolarToLunar", "LunarToSolar",
    "RegisterCycleAction", "UnregisterCycleAction", "RegisterTickAction", "UnregisterTickAction",
    "RegisterTimestampAction", "UnregisterTimestampAction",
    "Year", "Month", "Day", "DayOfWeek", "DayOfYear", "Hour", "Minute", "Second",
])]
public sealed partial class Calendar
{
    public const long TicksPerSecond = TimeSpan.TicksPerSecond;
    public const long TicksPerMinute = TimeSpan.TicksPerMinute;
    public const long TicksPerHour = TimeSpan.TicksPerHour;
    public const long TicksPerDay = TimeSpan.TicksPerDay;
    public const int MonthsPerYear = 12;
    public const int HoursPerDay = 24;
    public const int MinutesPerHour = 60;
    public const int SecondsPerMinute = 60;

    public static readonly long UnixEpochTicks = DateTime.UnixEpoch.Ticks;

    private DateTime now;

    /// <summary>A calendar set to the current UTC time.</summary>
    public Calendar() => now = DateTime.UtcNow;

    /// <summary>A calendar with the time of another, but none of its callbacks.</summary>
    public Calendar(Calendar other) => From(other);

    public int Year
    {
        get => now.Year;
        set => MoveDate(Year, value, AddYears);
    }

    /// <summary>1 to 12. Like every part, it carries over when set beyond its range.</summary>
    public int Month
    {
        get => now.Month;
        set => MoveDate(Month, value, AddMonths);
    }

    public int Day
    {
        get => now.Day;
        set => MoveDate(Day, value, AddDays);
    }

    /// <summary>1 for Monday to 7 for Sunday.</summary>
    public int DayOfWeek
    {
        get => now.DayOfWeek == System.DayOfWeek.Sunday ? 7 : (int)now.DayOfWeek;
        set => MoveDate(DayOfWeek, value, AddDays);
    }

    /// <summary>1 to 366.</summary>
    public int DayOfYear
    {
        get => now.DayOfYear;
        set => MoveDate(DayOfYear, value, AddDays);
    }

    public int Hour
    {
        get => now.Hour;
        set => AddHours(checked(value - Hour));
    }

    public int Minute
    {
        get => now.Minute;
        set => AddMinutes(checked(value - Minute));
    }

    public int Second
    {
        get => now.Second;
        set => AddSeconds(checked(value - Second));
    }

    private DateTime WholeSecond => now.AddTicks(-(now.Ticks % TicksPerSecond));

    /// <summary>Whether a Gregorian year has 366 days.</summary>
    public static bool IsLeapYear(int year) => year % 4 == 0 && (year % 100 != 0 || year % 400 == 0);

    /// <summary>The length of a Gregorian month.</summary>
    public static int DaysOfMonth(int year, int month) => DateTime.DaysInMonth(year, month);

    /// <summary>Whether the current year has 366 days.</summary>
    public bool IsLeapYear() => IsLeapYear(Year);

    /// <summary>The length of the current month.</summary>
    public int DaysOfMonth() => DaysOfMonth(Year, Month);

    /// <summary>Takes the time of another calendar without firing callbacks.</summary>
    public void From(Calendar other) => now = other.now;

    /// <summary>-1, 0 or 1 as this calendar is earlier than, equal to or later than the other.</summary>
    public int Compare(Calendar other) => now.CompareTo(other.now);

    /// <summary>Whole seconds since the other calendar's time. A negative difference wraps around 2^32.</summary>
    public uint DiffSeconds(Calendar other) => unchecked((uint)((now.Ticks - other.now.Ticks) / TicksPerSecond));

    /// <summary>Moves to a date, keeping the time of day; values beyond their range carry over.</summary>
    public void SetDate(int y, int m, int d)
    {
        if ((y, m, d) != (Year, Month, Day))
            SetTicks(DateOf(y, m, d) + WholeSecond.TimeOfDay);
    }

    /// <summary>Moves to a time of the current day; values beyond their range carry over.</summary>
    public void SetTime(int h, int m, int s) => SetTicks(now.Date + new TimeSpan(h, m, s));

    /// <summary>Moves to a date and time; values beyond their range carry over.</summary>
    public void SetDateTime(int y, int m, int d, int h, int mi, int s) => SetTicks(DateOf(y, m, d) + new TimeSpan(h, mi, s));

    [ScriptHidden]
    public void SetDateTime(DateTime value) => SetTicks(value);

    /// <summary>Adds years. February 29 becomes February 28 where it must.</summary>
    public void AddYears(int n) => SetTicks(WholeSecond.AddYears(n));

    /// <summary>Adds months. A day past the end of the new month becomes its last.</summary>
    public void AddMonths(int n) => SetTicks(WholeSecond.AddMonths(n));

    public void AddDays(int n) => SetTicks(WholeSecond.AddDays(n));

    public void AddHours(int n) => AddTicks(checked(n * TicksPerHour));

    public void AddMinutes(int n) => AddTicks(n * TicksPerMinute);

    [ScriptHidden]
    public void AddSeconds(int n) => AddTicks(n * TicksPerSecond);

    /// <summary>Adds seconds, fractions included: the way to let a calendar run, once a frame.</summary>
    public void AddSeconds(double n) => AddTicks(checked((long)(n * TicksPerSecond)));

    public void AddTicks(long t) => SetTicks(now.AddTicks(t));

    /// <summary>The time in units of 100 nanoseconds since 0001-01-01.</summary>
    public long GetTicks() => now.Ticks;

    public void SetTicks(long t) => SetTicks(new DateTime(t));

    public void SetTicks(DateTime value)
    {
        var old = now;
        now = value;
        if (old.Ticks / TicksPerSecond == value.Ticks / TicksPerSecond)
            return;

        if (old.Date != value.Date)
            OnDateUpdate(old, value);
        OnTimeUpdate(old, value);
    }

    private static DateTime DateOf(int year, int month, int day) =>
        checked(new DateTime(year, 1, 1).AddMonths(month - 1).AddDays(day - 1));

    private static void MoveDate(int current, int wanted, Action<int> add)
    {
        // Adding nothing would still drop the fraction of a second.
        if (wanted != current)
            add(checked(wanted - current));
    }
}
