/*
 * Checks calendar arithmetic and the actions that fire when the time changes. Changes are applied
 * to one Calendar, and the result is read as ticks, as a timestamp or from the fired list, to
 * which the registered actions append. Cycle actions report parts that differ, whereas tick
 * actions belong to a moment and fire when the time reaches or passes it in either direction. A
 * refused change must leave the time alone and fire nothing.
 */
using static Corvane.Calendar;

namespace Corvane.Client.Tests;

public sealed class CalendarTests
{
    private readonly Calendar calendar = new();
    private readonly List<string> fired = [];

    /// <summary>
    /// One second before the new year, so a single added second changes the parts from year down to
    /// second.
    /// </summary>
    public CalendarTests() => calendar.SetDateTime(2023, 12, 31, 23, 59, 59);

    /// <summary>
    /// The start is 2024-01-31 10:00:00.5. SetDate carries surplus days, so February 30 becomes
    /// March 1, but setting Month to 2 clamps day 31 to 29. A date or timestamp equal to the
    /// present one keeps the half second. SetTime(25, -1, 0) is 24:59, thus 00:59 on the next day.
    /// That January 31 is a Wednesday, so DayOfWeek 7 moves four days on to Sunday.
    /// </summary>
    public static TheoryData<Action<Calendar>, string> Changes => new()
    {
        { calendar => calendar.SetDate(2024, 2, 30), "2024-03-01 10:00:00.0" },
        { calendar => calendar.SetDate(2025, 2, 15), "2025-02-15 10:00:00.0" },
        { calendar => calendar.SetDate(2024, 1, 31), "2024-01-31 10:00:00.5" },
        { calendar => calendar.SetDateTime(2025, 13, 1, 0, 0, 0), "2026-01-01 00:00:00.0" },
        { calendar => calendar.SetTime(25, -1, 0), "2024-02-01 00:59:00.0" },
        { calendar => calendar.Month = 2, "2024-02-29 10:00:00.0" },
        { calendar => calendar.Month = 1, "2024-01-31 10:00:00.5" },
        { calendar => calendar.DayOfWeek = 7, "2024-02-04 10:00:00.0" },
        { calendar => calendar.Hour = 25, "2024-02-01 01:00:00.5" },
        { calendar => calendar.SetUnixTimestamp(calendar.GetUnixTimestamp()), "2024-01-31 10:00:00.5" },
        { calendar => calendar.SetUnixTimestamp(0), "1970-01-01 00:00:00.0" },
    };

    /// <summary>
    /// These lie outside what the calendar can hold, such as year 10000, NaN or negative ticks.
    /// CycleType.Count only marks the end of the cycles, so it cannot be registered for.
    /// </summary>
    public static TheoryData<Action<Calendar>> Refusals =>
    [
        calendar => calendar.Year = 10_000,
        calendar => calendar.Day = int.MinValue,
        calendar => calendar.AddHours(int.MaxValue),
        calendar => calendar.AddSeconds(double.NaN),
        calendar => calendar.SetTicks(-1),
        calendar => calendar.SetUnixTimestamp(long.MinValue),
        calendar => calendar.RegisterCycleAction(CycleType.Count, (_, _, _) => { }),
    ];

    /// <summary>
    /// Delegates cannot be serialized for test discovery, so the cases are listed only when the
    /// test runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes), DisableDiscoveryEnumeration = true)]
    public void Parts_carry_over_and_only_date_arithmetic_drops_the_fraction(Action<Calendar> change, string expected)
    {
        calendar.SetDateTime(new DateTime(2024, 1, 31, 10, 0, 0, 500));

        change(calendar);

        Assert.Equal(expected, $"{new DateTime(calendar.GetTicks()):yyyy-MM-dd HH:mm:ss.f}");
    }

    [Theory]
    [MemberData(nameof(Refusals), DisableDiscoveryEnumeration = true)]
    public void A_change_out_of_range_fails_and_leaves_no_trace(Action<Calendar> change)
    {
        // An independent copy of the time, needed because a partial change would otherwise have
        // nothing to be compared with.
        var before = new Calendar(calendar);
        WatchEveryCycle();

        // The cases fail with different exceptions; SystemException is a common base for argument
        // and overflow errors.
        Assert.ThrowsAny<SystemException>(() => change(calendar));

        Assert.Equal(0, calendar.Compare(before));
        Assert.Empty(fired);
    }

    [Fact]
    public void Timestamps_split_into_halves_and_differences_wrap()
    {
        // The halves are high and low 32 bits: 1 and 5 make 2^32 + 5. The difference is unsigned,
        // so going one second back gives 4294967295 instead of -1.
        calendar.SetUnixTimestamp(1, 5);
        var later = new Calendar(calendar);
        later.AddSeconds(1);

        calendar.GetUnixTimestamp(out var high, out var low);

        Assert.Equal(((1L << 32) + 5, 1u, 5u), (calendar.GetUnixTimestamp(), high, low));
        Assert.Equal((1u, uint.MaxValue), (later.DiffSeconds(calendar), calendar.DiffSeconds(later)));
    }

    [Fact]
    public void Cycle_actions_fire_for_the_parts_that_differ_from_year_to_second_and_before_tick_actions()
    {
        // Registered before the cycle actions, yet it has to fire after them.
        calendar.RegisterTickAction(calendar.GetTicks() + TicksPerSecond, () => fired.Add("tick"));
        WatchEveryCycle();

        calendar.AddSeconds(1);
        // Adding 24 hours leaves the hour as it was, so only the day is reported.
        calendar.AddHours(24);

        Assert.Equal(
            ["Year 2023 2024", "Month 12 1", "Day 31 1", "Hour 23 0", "Minute 59 0", "Second 59 0", "tick", "Day 1 2"], fired);
    }

    /// <summary>
    /// The action sits at 100. Arriving there from either side fires it and so does jumping over it
    /// from 500 to 0, but starting from 100 does not, so a stop exactly on the mark does not fire
    /// twice.
    /// </summary>
    [Theory]
    [InlineData(99, 100, 1)]
    [InlineData(100, 101, 0)]
    [InlineData(101, 100, 1)]
    [InlineData(100, 99, 0)]
    [InlineData(500, 0, 1)]
    public void A_tick_action_fires_on_arriving_or_crossing_but_not_on_leaving(long from, long to, int times)
    {
        calendar.SetUnixTimestamp(from);
        calendar.RegisterTimestampAction(100, () => fired.Add("tick"));

        calendar.SetUnixTimestamp(to);

        Assert.Equal(times, fired.Count);
    }

    [Fact]
    public void Unregistering_removes_one_record_of_that_very_action()
    {
        // Kept in a variable because removal goes by delegate equality, and another lambda is
        // never equal to this one. Of its two records one is removed, so it fires once.
        TickAction twice = () => fired.Add("twice");
        calendar.SetUnixTimestamp(0);
        calendar.RegisterTimestampAction(1, twice);
        calendar.RegisterTimestampAction(1, twice);
        calendar.RegisterTimestampAction(1, () => fired.Add("other"));

        calendar.UnregisterTimestampAction(1, twice);
        calendar.UnregisterTimestampAction(1, () => fired.Add("never registered"));
        calendar.AddSeconds(1);

        // Sorted before comparing, so the test does not depend on the order of actions that share
        // a timestamp.
        Assert.Equal(["other", "twice"], fired.Order());
    }

    [Fact]
    public void Actions_that_edit_the_list_make_no_other_fire_twice_or_not_at_all()
    {
        // Removes itself while the list is being worked through. The method name converts to equal
        // delegates each time, so the record is found.
        void Once()
        {
            fired.Add("once");
            calendar.UnregisterTimestampAction(1, Once);
        }

        calendar.SetUnixTimestamp(0);
        calendar.RegisterTimestampAction(1, Once);
        // The jump from 0 to 5 passes this action at 2. What it adds at 1 is already behind and
        // must stay silent; what it adds at 3 is still ahead and fires within the same jump.
        calendar.RegisterTimestampAction(2, () =>
        {
            fired.Add("second");
            calendar.RegisterTimestampAction(1, () => fired.Add("already passed"));
            calendar.RegisterTimestampAction(3, () => fired.Add("still ahead"));
        });

        calendar.AddSeconds(5);

        Assert.Equal(["once", "second", "still ahead"], fired);
    }

    private void WatchEveryCycle()
    {
        // Relies on the cycle types being consecutive, with Count after the last.
        for (var type = CycleType.Year; type < CycleType.Count; type++)
            calendar.RegisterCycleAction(type, (part, from, to) => fired.Add($"{part} {from} {to}"));
    }
}
