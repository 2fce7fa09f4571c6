namespace Corvane.Almanac.Tool;

/// <summary>One year of the Chinese calendar.</summary>
/// <param name="FirstDay">New Year's Day, in days from 0001-01-01.</param>
/// <param name="LeapMonth">The month that the leap month follows, or 0.</param>
public sealed record LunarYear(int Number, int FirstDay, int[] MonthLengths, int LeapMonth)
{
    private const int DaysIn400Years = 146_097;

    /// <summary>The Gregorian date of New Year's Day: the year from bit 9, the month from bit 5, then the day.</summary>
    public int PackFirstDay()
    {
        // The framework's dates end with 9999, but the Gregorian calendar repeats every 400 years.
        var (year, month, day) = DateOnly.FromDayNumber(FirstDay - DaysIn400Years);
        return (year + 400) << 9 | month << 5 | day;
    }

    /// <summary>The leap month from bit 13, then one bit a month from bit 12 down, set for 30 days.</summary>
    public int PackMonths() => LeapMonth << 13 | MonthLengths.Select((days, index) => (days - 29) << (12 - index)).Sum();
}
