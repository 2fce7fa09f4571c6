using System.Globalization;

namespace Corvane.Client;

public sealed partial class GameUtil
{
    /// <summary>Stores a whole number that outlasts the application.</summary>
    public static void SetPlayerPrefsInt(string key, int value) => SettingsStore.SetInt(key, value);

    /// <summary>The whole number stored under a key; 0 when there is none.</summary>
    public static int GetPlayerPrefsInt(string key) => SettingsStore.GetInt(key);

    /// <summary>The milliseconds since the start of 1970 in UTC, in decimal.</summary>
    public static string GetTime() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);

    /// <summary>A Unix time in seconds as local time, such as "2024-02-29 13:05".</summary>
    public static string ForTimeStampGetDate(int timestamp) =>
        DateTimeOffset.FromUnixTimeSeconds(timestamp).ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>The colour of a number 0xRRGGBBAA.</summary>
    public static Color IntToColor(uint colorInt) =>
        new Color32((byte)(colorInt >> 24), (byte)(colorInt >> 16), (byte)(colorInt >> 8), (byte)colorInt);

    /// <summary>The number 0xRRGGBBAA. A part above 255 spills into the one before it.</summary>
    public static uint FourByteToInt(int r, int g, int b, int a) => (uint)(r << 24 | g << 16 | b << 8 | a);

    /// <summary>The unsigned 64-bit number of two 32-bit halves, in decimal. A half may be given signed or unsigned.</summary>
    public static string GetStrByInt32(long height, long low) =>
        ((ulong)height << 32 | (uint)low).ToString(CultureInfo.InvariantCulture);
}
