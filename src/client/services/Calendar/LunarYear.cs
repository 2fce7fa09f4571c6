namespace Corvane;

/// <summary>One year of the lunar tables, which "tools/almanac" writes into LunarTables.bin.</summary>
internal readonly struct LunarYear
{
    /// <summary>Each year's first day: the Gregorian year from bit 9, the month from bit 5, then the day.</summary>
    internal static readonly int[] solar_1_1;

    /// <summary>Each year's leap month from bit 13, then one bit a month from bit 12 down, set for 30 days.</summary>
    internal static readonly int[] lunar_month_days;

    private readonly int index;

    static LunarYear()
    {
        using var file = new BinaryReader(typeof(LunarYear).Assembly.GetManifestResourceStream("LunarTables.bin")!);
        var entries = (int)file.BaseStream.Length / sizeof(int) / 2;
        int[] ReadTable() => [.. Enumerable.Range(0, entries).Select(_ => file.ReadInt32())];
        solar_1_1 = ReadTable();
        lunar_month_days = ReadTable();
    }

    private LunarYear(int index) => this.index = index;

    public int Number => BaseYear + index;

    public Calendar.Solar FirstDay => new()
    {
        year = GetBitInt(solar_1_1[index], 14, 9),
        month = GetBitInt(solar_1_1[index], 4, 5),
        day = GetBitInt(solar_1_1[index], 5, 0),
    };

    /// <summary>The month that the leap month follows, or 0.</summary>
    public int LeapMonth => GetBitInt(lunar_month_days[index], 4, 13);

    public int MonthCount => LeapMonth == 0 ? 12 : 13;

    /// <summary>Entry 0 of a table describes no year: it holds the number of the year before the first.</summary>
    private static int BaseYear => solar_1_1[0];

    public static LunarYear Of(int year)
    {
        var (first, last) = (BaseYear + 1, BaseYear + solar_1_1.Length - 1);
        return year >= first && year <= last
            ? new LunarYear(year - BaseYear)
            : throw new ArgumentOutOfRangeException(nameof(year), year, $"Lunar dates cover the lunar years {first} to {last}.");
    }

    /// <summary>The length of a month, counted from 1 with the leap month in its place.</summary>
    public int DaysOf(int ordinal) => 29 + GetBitInt(lunar_month_days[index], 1, 13 - ordinal);

    public bool IsPastLeap(int month) => LeapMonth != 0 && month > LeapMonth;

    private static int GetBitInt(int data, int length, int shift) => (data >> shift) & ((1 << length) - 1);
}
