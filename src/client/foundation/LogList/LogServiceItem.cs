namespace Corvane.Foundation;

/// <summary>One message of the in-memory log list. Items compare by <see cref="realtime"/>.</summary>
public sealed class LogServiceItem
{
    /// <summary>The ordering key. Items with equal keys stay in order of arrival.</summary>
    public int realtime;

    /// <summary>The text to display, coloured by severity.</summary>
    public string? logstr;

    public LogServiceType logType;

    /// <summary>The caller's id for the source of the message.</summary>
    public int guid;

    public LogTerminalType terminal;

    public LogServiceItem(string str, LogServiceType serviceLogType, int guid, LogTerminalType state) =>
        Init(str, serviceLogType, guid, state);

    public static bool operator <(LogServiceItem left, LogServiceItem right) => left.realtime < right.realtime;

    public static bool operator <=(LogServiceItem left, LogServiceItem right) => left.realtime <= right.realtime;

    public static bool operator >(LogServiceItem left, LogServiceItem right) => left.realtime > right.realtime;

    public static bool operator >=(LogServiceItem left, LogServiceItem right) => left.realtime >= right.realtime;

    public void Init(string str, LogServiceType serviceLogType, int guid, LogTerminalType state)
    {
        logType = serviceLogType;
        logstr = serviceLogType switch
        {
            LogServiceType.Info => str,
            LogServiceType.Warning => $"<color=#FFB400>{str}</color>",
            LogServiceType.Error => $"<color=red>{str}</color>",
            _ => logstr,
        };
        this.guid = guid;
        terminal = state;
    }

    public void Reset()
    {
        realtime = 0;
        logstr = null;
        logType = LogServiceType.Info;
        guid = 0;
        terminal = 0;
    }
}
