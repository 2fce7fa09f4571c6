namespace Corvane;

public sealed partial class Calendar
{
    /// <summary>The Chinese date of a Gregorian date, from 1888-02-12 to the end of the year 10000.</summary>
    public static Lunar SolarToLunar(Solar solar)
    {
        RequireMonth(solar.month);
        var dayNumber = SolarToInt(solar);
        var year = LunarYear.Of(solar.year);
        if (dayNumber < SolarToInt(year.FirstDay))
            year = LunarYear.Of(solar.year - 1);

        var (ordinal, day) = (1, (int)(dayNumber - SolarToInt(year.FirstDay)) + 1);
        for (; ordinal < year.MonthCount && day > year.DaysOf(ordinal); ordinal++)
            day -= year.DaysOf(ordinal);

        return new Lunar
        {
            year = year.Number,
            month = year.IsPastLeap(ordinal) ? ordinal - 1 : ordinal,
            day = day,
            daysOfMonth = year.DaysOf(ordinal),
            isLeapYear = year.LeapMonth != 0,
            isLeapMonth = year.LeapMonth != 0 && ordinal == year.LeapMonth + 1,
        };
    }

    /// <summary>The Gregorian date of a Chinese date of the years 1888 to 10000.</summary>
    public static Solar LunarToSolar(Lunar lunar)
    {
        RequireMonth(lunar.month);
        var year = LunarYear.Of(lunar.year);
        var monthsBefore = lunar.isLeapMonth ? year.LeapMonth : year.IsPastLeap(lunar.month) ? lunar.month : lunar.month - 1;
        var daysBefore = Enumerable.Range(1, monthsBefore).Sum(year.DaysOf);
        return SolarFromInt(SolarToInt(year.FirstDay) + daysBefore + lunar.day - 1);
    }

    /// <summary>The current Gregorian date.</summary>
    public Solar ToSolar() => new() { year = Year, month = Month, day = Day };

    /// <summary>The current Chinese date.</summary>
    public Lunar ToLunar() => SolarToLunar(ToSolar());

    private static void RequireMonth(int month)
    {
        if (month is < 1 or > MonthsPerYear)
            throw new ArgumentOutOfRangeException(nameof(month), month, "A month is 1 to 12.");
    }

    // Day numbers count years from March, which puts the leap day last. Unlike the framework's, they reach past 9999.
    private static long SolarToInt(Solar date)
    {
        var month = (date.month + 9) % 12;
        return DaysBeforeYear(date.year - month / 10) + DaysBeforeMonth(month) + date.day - 1;
    }

    private static Solar SolarFromInt(long dayNumber)
    {
        var year = (10_000 * dayNumber + 14_780) / 3_652_425;
        if (dayNumber < DaysBeforeYear(year))
            year--;

        var dayOfYear = (int)(dayNumber - DaysBeforeYear(year));
        var month = (100 * dayOfYear + 52) / 3060;
        return new Solar
        {
            year = (int)year + (month + 2) / 12,
            month = (month + 2) % 12 + 1,
            day = dayOfYear - DaysBeforeMonth(month) + 1,
        };
    }

    private static long DaysBeforeYear(long year) => 365 * year + year / 4 - year / 100 + year / 400;

    private static int DaysBeforeMonth(int monthsSinceMarch) => (306 * monthsSinceMarch + 5) / 10;

    /// <summary>A Gregorian date.</summary>
    [ScriptType(Members = ["year", "month", "day"])]
    public record struct Solar
    {
        public int year;
        public int month;
        public int day;
    }

    /// <summary>A date of the Chinese lunisolar calendar.</summary>
    [ScriptType(Members = ["year", "month", "day", "daysOfMonth", "isLeapYear", "isLeapMonth", "IsYearLeap"])]
    public record struct Lunar
    {
        public int year;
        public int month;
        public int day;

        /// <summary>29 or 30.</summary>
        public int daysOfMonth;

        /// <summary>Whether this lunar year has a leap month.</summary>
        public bool isLeapYear;

        /// <summary>Whether the date lies in the leap month, which repeats the number of the month before it.</summary>
        public bool isLeapMonth;

        /// <summary>Whether a Gregorian year has 366 days.</summary>
        public static bool IsYearLeap(int y) => IsLeapYear(y);
    }
}
