namespace Corvane.Foundation;

/// <summary>Keeps recent messages in memory for display. It is independent of <see cref="LogService"/>.</summary>
public sealed class LogServiceHandler
{
    /// <summary>The most items kept.</summary>
    public const int ITEMCOUNT = 200;

    /// <summary>The most items that a query returns.</summary>
    public const int PREITEMCOUNT = 99;

    private readonly List<LogServiceItem> logItems = [];
    private Action? reciveLog;

    public static LogServiceHandler Instance { get; } = new();

    /// <summary>Replaces the one listener that hears of each new message.</summary>
    public void AddListener(Action? action) => reciveLog = action ?? reciveLog;

    /// <summary>Removes the listener, whichever action is given.</summary>
    public void RemoveListener(Action? action)
    {
        if (action is not null)
            reciveLog = null;
    }

    public void AddLog(string? str, LogServiceType serviceType, int guid, LogTerminalType stateobj)
    {
        if (string.IsNullOrEmpty(str))
            return;

        AddLogToList(LogServicePool.GreatLogItem(str, serviceType, guid, stateobj));
        reciveLog?.Invoke();
    }

    public void ClearAll() => LogServicePool.RecyleList(logItems);

    public void ClearByType(LogServiceType logType, List<LogTerminalType> terminals)
    {
        var cleared = Matching([logType], terminals);
        logItems.RemoveAll(cleared.Contains);
        LogServicePool.RecyleList(cleared);
    }

    /// <summary>The newest items of these types and sides, oldest first.</summary>
    public List<LogServiceItem> GetLogs(List<LogServiceType> logTypes, List<LogTerminalType> terminals) =>
        GetForceLog(Matching(logTypes, terminals));

    /// <summary>The last <see cref="PREITEMCOUNT"/> items of a list.</summary>
    public List<LogServiceItem> GetForceLog(List<LogServiceItem> logs) => [.. logs.TakeLast(PREITEMCOUNT)];

    /// <summary>How many items <see cref="GetLogs"/> would return for one type.</summary>
    public int GetLogsCount(LogServiceType logType, List<LogTerminalType> terminals) => GetLogs([logType], terminals).Count;

    private List<LogServiceItem> Matching(List<LogServiceType> types, List<LogTerminalType> terminals) =>
        logItems.FindAll(item => types.Contains(item.logType) && terminals.Contains(item.terminal));

    private void AddLogToList(LogServiceItem item)
    {
        if (logItems is [.., var newest] && newest > item)
            logItems.Insert(logItems.FindIndex(other => other >= item), item);
        else
            logItems.Add(item);

        if (logItems.Count > ITEMCOUNT)
        {
            LogServicePool.RecyleItem(logItems[0]);
            logItems.RemoveAt(0);
        }
    }
}
