using System.Globalization;

namespace Corvane.Almanac.Tool;

/// <summary>The calendar's data file: two tables of little-endian 32-bit entries, each led by the base year.</summary>
public static class LunarTableFile
{
    public const int FirstYear = 1888;
    public const int LastYear = 10000;

    private static readonly ChineseLunisolarCalendar Almanac = new();

    public static byte[] Generate()
    {
        var years = Enumerable.Range(FirstYear, LastYear - FirstYear + 1)
            .Select(year => year is >= 1901 and <= 2100 ? Published(year) : LunisolarRules.Compute(year))
            .ToList();

        foreach (var (year, next) in years.Zip(years.Skip(1)))
        {
            if (year.FirstDay + year.MonthLengths.Sum() != next.FirstDay)
                throw new InvalidOperationException($"The lunar year {year.Number} does not end where the next begins.");
        }

        const int BaseYear = FirstYear - 1;
        int[] entries =
            [BaseYear, .. years.Select(year => year.PackFirstDay()), BaseYear, .. years.Select(year => year.PackMonths())];
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        Array.ForEach(entries, writer.Write);
        return bytes.ToArray();
    }

    /// <summary>A year as the almanacs have it, which now and then differs from the sky by a day.</summary>
    public static LunarYear Published(int year)
    {
        var firstDay = DateOnly.FromDateTime(Almanac.ToDateTime(year, 1, 1, 0, 0, 0, 0)).DayNumber;
        var lengths = Enumerable.Range(1, Almanac.GetMonthsInYear(year)).Select(month => Almanac.GetDaysInMonth(year, month));

        // The framework gives the leap month's place among the thirteen, not the month that it follows.
        return new LunarYear(year, firstDay, [.. lengths], Math.Max(Almanac.GetLeapMonth(year) - 1, 0));
    }
}
