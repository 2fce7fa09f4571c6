namespace Corvane.Almanac.Tool;

/// <summary>
/// Derives a year from the sky. A month begins on the day of a new moon in China, and the winter solstice falls in month 11.
/// When thirteen months begin between two such months, the first without a major solar term is the leap month.
/// </summary>
public static class LunisolarRules
{
    private const double JulianDateOfDayZero = 1_721_425.5;

    /// <summary>Until 1929 China kept the local time of Beijing, 116°25′ east.</summary>
    private static readonly int FirstDayOfZoneTime = new DateOnly(1929, 1, 1).DayNumber;

    public static LunarYear Compute(int year)
    {
        List<Month> months = [.. MonthsUntilWinter(year), .. MonthsUntilWinter(year + 1)];
        var first = months.FindIndex(month => month is { Number: 1, IsLeap: false });
        var next = months.FindLastIndex(month => month is { Number: 1, IsLeap: false });

        var own = months[first..next];
        var lengths = own.Select(month => FirstDayOf(month.Lunation + 1) - FirstDayOf(month.Lunation));
        return new LunarYear(year, FirstDayOf(own[0].Lunation), [.. lengths], own.Find(month => month.IsLeap).Number);
    }

    /// <summary>The months from month 11 of the year before up to, but without, month 11 of this year.</summary>
    private static IEnumerable<Month> MonthsUntilWinter(int year)
    {
        var (first, end) = (WinterLunation(year - 1), WinterLunation(year));
        var needsLeap = end - first == 13;
        var number = 10;
        for (var lunation = first; lunation < end; lunation++)
        {
            var isLeap = needsLeap && MajorTermAtStartOf(lunation) == MajorTermAtStartOf(lunation + 1);
            if (isLeap)
                needsLeap = false;
            else
                number = number % 12 + 1;
            yield return new Month(lunation, number, isLeap);
        }
    }

    /// <summary>The last month that begins while the sun is short of 270°, the winter solstice.</summary>
    private static int WinterLunation(int year)
    {
        var lunation = (int)Math.Floor((year - 2000 + 0.75) * Moon.LunationsPerYear);
        while (MajorTermAtStartOf(lunation + 1) < 270 / 30)
            lunation++;
        return lunation;
    }

    /// <summary>The twelfth of the ecliptic in which the sun stands at the midnight that begins a month.</summary>
    private static int MajorTermAtStartOf(int lunation)
    {
        var day = FirstDayOf(lunation);
        var midnight = day + JulianDateOfDayZero - ZoneOffset(day);
        return (int)(Sun.Longitude(midnight + EarthRotation.Lag(midnight)) / 30);
    }

    private static int FirstDayOf(int lunation)
    {
        var newMoon = Moon.NewMoon(lunation);
        var day = newMoon - EarthRotation.Lag(newMoon) - JulianDateOfDayZero;
        return (int)Math.Floor(day + ZoneOffset(day));
    }

    private static double ZoneOffset(double day) => day < FirstDayOfZoneTime ? (116 + 25 / 60.0) / 360 : 8 / 24.0;

    private readonly record struct Month(int Lunation, int Number, bool IsLeap);
}
