using System.Globalization;

namespace Corvane.Client;

/// <summary>Durations as text, and Unix times.</summary>
public static class TimerUtils
{
    /// <summary>Hours, minutes and seconds, as in "01:01:01".</summary>
    public static string toTimeString(float time_seconds)
    {
        var seconds = (int)time_seconds;
        return $"{seconds / 3600:D2}:{seconds % 3600 / 60:D2}:{seconds % 60:D2}";
    }

    /// <summary>Minutes and seconds, as in "00:59".</summary>
    public static string ToTimeStringMS(float time_seconds) => $"{(int)time_seconds / 60:D2}:{(int)time_seconds % 60:D2}";

    /// <summary>Whether a duration holds more than 30 whole days. Despite its name, it is in milliseconds.</summary>
    public static bool ToDayNum(long time_seconds) => time_seconds / TimeSpan.MillisecondsPerDay > 30;

    /// <summary>Whole seconds from the server's time to a time in milliseconds.</summary>
    public static int timeDifferenceInt(long endTime) => (int)((endTime - TimerManager.serviceTime) / 1000);

    /// <summary><see cref="timeDifferenceInt"/> in at least two digits.</summary>
    public static string timeDifference(long endTime) => $"{timeDifferenceInt(endTime):D2}";

    /// <summary>The Unix time in milliseconds.</summary>
    public static long GetTimeStamp() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>The Unix time, in milliseconds, of a local date and time.</summary>
    public static long GetNowTimeStamp(string time) =>
        (DateTime.Parse(time).ToUniversalTime() - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary><see cref="ConvertDateTimeToInt"/> in decimal.</summary>
    public static string GetTimeStamp(DateTime time) => ConvertDateTimeToInt(time).ToString(CultureInfo.InvariantCulture);

    /// <summary>Seconds since 1970 began on the time's own clock, whatever its zone.</summary>
    public static long ConvertDateTimeToInt(DateTime time) => GetLongTime(time, DateTime.UnixEpoch);

    /// <summary>Seconds from the second time to the first, rounded to the nearest, ties to even.</summary>
    public static long GetLongTime(DateTime time1, DateTime time2) =>
        (long)Math.Round((decimal)(time1 - time2).Ticks / TimeSpan.TicksPerSecond);
}
