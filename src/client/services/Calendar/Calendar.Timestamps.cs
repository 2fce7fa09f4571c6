namespace Corvane;

public sealed partial class Calendar
{
    /// <summary>Joins the upper and the lower 32 bits of a number.</summary>
    public static long ConvertToLong(uint high, uint low) => (long)high << 32 | low;

    /// <summary>The ticks of a Unix timestamp.</summary>
    public long GetTicks(long timestamp) => checked(UnixEpochTicks + timestamp * TicksPerSecond);

    /// <summary>Whole seconds since 1970-01-01.</summary>
    [ScriptMember(AsNumber = true)]
    public long GetUnixTimestamp() => GetUnixTimestamp(now.Ticks);

    /// <summary>The Unix timestamp of a tick count.</summary>
    [ScriptMember(AsNumber = true)]
    public long GetUnixTimestamp(long t) => (t - UnixEpochTicks) / TicksPerSecond;

    /// <summary>The Unix timestamp as its upper and lower 32 bits.</summary>
    public void GetUnixTimestamp(out uint high, out uint low)
    {
        var timestamp = GetUnixTimestamp();
        (high, low) = unchecked(((uint)(timestamp >> 32), (uint)timestamp));
    }

    /// <summary>Given two placeholders, which tell it from the plain form: the timestamp's upper and lower 32 bits.</summary>
    [ScriptMember(nameof(GetUnixTimestamp))]
    public void GetUnixTimestampHalves(object? forHigh, object? forLow, out uint high, out uint low) =>
        GetUnixTimestamp(out high, out low);

    /// <summary>Moves to a Unix timestamp, unless the calendar is already within that second.</summary>
    public void SetUnixTimestamp(long timestamp)
    {
        if (timestamp != GetUnixTimestamp())
            SetTicks(GetTicks(timestamp));
    }

    /// <summary>Moves to a Unix timestamp given as its upper and lower 32 bits.</summary>
    public void SetUnixTimestamp(uint high, uint low) => SetUnixTimestamp(ConvertToLong(high, low));

    /// <summary>Moves to the real Unix timestamp times a factor: a world whose time runs faster or slower.</summary>
    public void SetUnixTimestampScale(double scale) =>
        SetUnixTimestamp(checked((long)(GetUnixTimestamp(DateTime.UtcNow.Ticks) * scale)));
}
