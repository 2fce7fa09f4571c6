/*
 * Checks the lunar calendar's tables and its conversions in both directions. The tables are
 * compared with known years, with the generator's output and with computed astronomy; the
 * conversions are compared day by day with the .NET lunisolar calendar, and beyond its range by
 * their own consistency.
 */
using System.Globalization;
using Corvane.Almanac.Tool;
using static Corvane.Calendar;

namespace Corvane.Client.Tests;

public sealed class LunarCalendarTests
{
    /// <summary>
    /// Both tables start at 1887, so 1888 is element 1.
    /// </summary>
    [Theory]
    [InlineData(1888, 0xEC04C, 0x1694)]
    [InlineData(1890, 0xEC435, 0x4AD5)]
    [InlineData(2000, 0xFA045, 0x192C)]
    [InlineData(2023, 0xFCE36, 0x49B5)]
    [InlineData(2024, 0xFD04A, 0x096C)]
    public void The_tables_hold_the_known_years(int year, int firstDay, int months) =>
        Assert.Equal((firstDay, months), (LunarYear.solar_1_1[year - 1887], LunarYear.lunar_month_days[year - 1887]));

    /// <summary>
    /// The last element belongs to the year 10000. The bits from 13 upwards hold the number of the
    /// leap month, here 12.
    /// </summary>
    [Fact]
    public void Far_ahead_the_year_10000_begins_and_leaps_as_published_almanacs_say() =>
        Assert.Equal((0x4E203C, 12), (LunarYear.solar_1_1[^1], LunarYear.lunar_month_days[^1] >> 13));

    /// <summary>
    /// A change to the generator or its data fails here until the embedded file is written again.
    /// </summary>
    [Fact]
    public void The_embedded_file_is_what_the_generator_writes()
    {
        using var embedded = new BinaryReader(typeof(Calendar).Assembly.GetManifestResourceStream("LunarTables.bin")!);

        Assert.Equal(LunarTableFile.Generate(), embedded.ReadBytes((int)embedded.BaseStream.Length));
    }

    /// <summary>
    /// Covers 1901 to 2100. A year differs if its first day or any part of its packed months does.
    /// </summary>
    [Fact]
    public void The_astronomy_agrees_with_the_almanacs_in_all_but_two_of_200_years()
    {
        var differing = Enumerable.Range(1901, 200).Where(year =>
        {
            var (computed, published) = (LunisolarRules.Compute(year), LunarTableFile.Published(year));
            return (computed.FirstDay, computed.PackMonths()) != (published.FirstDay, published.PackMonths());
        });

        Assert.Equal([1906, 2057], differing);
    }

    [Fact]
    public void Every_day_of_two_centuries_converts_as_the_framework_does_and_back()
    {
        var almanac = new ChineseLunisolarCalendar();
        for (var date = almanac.MinSupportedDateTime; date < almanac.MaxSupportedDateTime; date = date.AddDays(1))
        {
            var (year, ordinal) = (almanac.GetYear(date), almanac.GetMonth(date));
            // The framework counts a leap month as a place of its own and gives 0 for a year
            // without one. In 2023 it gives 3: place 3 is the leap second month, so it becomes
            // month 2, and place 4 becomes month 3.
            var leap = almanac.GetLeapMonth(year);
            var solar = new Solar { year = date.Year, month = date.Month, day = date.Day };
            var lunar = new Calendar.Lunar
            {
                year = year,
                month = leap > 0 && ordinal >= leap ? ordinal - 1 : ordinal,
                day = almanac.GetDayOfMonth(date),
                daysOfMonth = almanac.GetDaysInMonth(year, ordinal),
                isLeapYear = leap > 0,
                isLeapMonth = ordinal == leap,
            };

            Assert.Equal((lunar, solar), (SolarToLunar(solar), LunarToSolar(lunar)));
        }
    }

    [Fact]
    public void Every_year_ends_the_day_before_the_next_begins()
    {
        for (var year = 1889; year <= 10_000; year++)
        {
            // Day 0 of month 1 is the day before the new year, so converting it back must give the
            // last day of month 12. The loop starts at 1889 because the eve of 1888 lies before
            // the tables.
            var eve = SolarToLunar(LunarToSolar(new() { year = year, month = 1, day = 0 }));

            Assert.Equal((year - 1, 12, eve.daysOfMonth), (eve.year, eve.month, eve.day));
        }
    }

    /// <summary>
    /// 11 February 1888 is the last day before the first lunar year that can be converted.
    /// </summary>
    [Theory]
    [InlineData(1887, 6, 1)]
    [InlineData(1888, 2, 11)]
    [InlineData(10_001, 1, 1)]
    [InlineData(2024, 13, 1)]
    public void A_date_outside_the_tables_is_an_error(int year, int month, int day) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => SolarToLunar(new() { year = year, month = month, day = day }));

    /// <summary>
    /// The limits here are lunar years, 1888 to 10000, and month 13 is refused since a leap month
    /// is told by a flag, not by a number.
    /// </summary>
    [Theory]
    [InlineData(1887, 12)]
    [InlineData(10_001, 1)]
    [InlineData(2024, 13)]
    public void A_lunar_date_outside_the_tables_is_an_error(int year, int month) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => LunarToSolar(new() { year = year, month = month, day = 1 }));
}
