using System.Globalization;

namespace Corvane.Friends;

/// <summary>The MQTT client's diagnostics. Lines name packets, never their contents, which include the password.</summary>
public static class Trace
{
    public static TraceLevel TraceLevel { get; set; }

    public static Action<string>? TraceListener { get; set; }

    public static void WriteLine<T0, T1>(TraceLevel level, string format, T0 first, T1 second)
    {
        if (TraceListener is { } listener && (TraceLevel & level) != 0)
            listener(string.Format(CultureInfo.InvariantCulture, format, first, second));
    }
}
