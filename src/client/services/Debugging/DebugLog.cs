using System.Globalization;

namespace Corvane.Client;

/// <summary>
/// Keeps what the engine's console writes in the in-memory log list, lends that list to the debug console's log page,
/// and tells of script errors with a notice on the screen. An error or a warning that came in the last few seconds, and
/// whose line is still on the page, is counted on that line rather than added again, so that one failure does not push
/// the scripts' own lines off the page.
/// </summary>
public sealed class DebugLog : IConsoleLog
{
    private static readonly PerRun<DebugLog> Instance = new(() => new DebugLog());
    private static readonly List<LogServiceType> Types = [LogServiceType.Info, LogServiceType.Warning, LogServiceType.Error];
    private static readonly List<LogTerminalType> Sides = [LogTerminalType.Client, LogTerminalType.Server];

    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private readonly RepeatedMessages repeats;
    private readonly Dictionary<ConsoleMessage, (LogServiceItem Item, string Text, int Count)> counted = [];
    private ScriptErrorNotice? notice;

    private DebugLog()
    {
        repeats = new(() => Time.SinceStartUp, (message, _) => counted.Remove(message));

        // The list lives as long as the process, and a run of the engine begins a new log.
        LogServiceHandler.Instance.ClearAll();
        EngineConsole.Written += Keep;
        LogService.ScriptErrorLogged += TellOfScriptError;
        LuaManager.Starting += BeginAgain;
        DebugConsole.Current.LogShown += ForgetErrorsSeen;
        FrameLoop.Add(FramePhase.Shutdown, () =>
        {
            EngineConsole.Written -= Keep;
            LogService.ScriptErrorLogged -= TellOfScriptError;
            LuaManager.Starting -= BeginAgain;
        });
        DebugConsole.Current.Log = this;
    }

    public static DebugLog Current => Instance.Value;

    public int Version { get; private set; }

    /// <summary>How many script errors have been logged since the log was last in sight, or the scripts last started.</summary>
    public int UnseenScriptErrors { get; private set; }

    public IEnumerable<ConsoleLogLine> Lines =>
        Shown.Select(item => new ConsoleLogLine(item.logstr ?? "", item.logType == LogServiceType.Error));

    private static List<LogServiceItem> Shown => LogServiceHandler.Instance.GetLogs(Types, Sides);

    [LoadHook]
    private static void Attach() => _ = Current;

    private static LogServiceType TypeOf(ConsoleMessage message) =>
        message.IsError ? LogServiceType.Error
        : message.Type == ConsoleMessageType.Warning ? LogServiceType.Warning
        : LogServiceType.Info;

    /// <summary>The text of a line, with the number of times that it came on the end of its first line.</summary>
    private static string Counted(string text, int count)
    {
        if (count == 1)
            return text;

        var end = text.IndexOf('\n', StringComparison.Ordinal) is >= 0 and var at ? at : text.Length;
        return text.Insert(end, string.Format(CultureInfo.InvariantCulture, " ({0:N0} times)", count));
    }

    private void Keep(ConsoleMessage message)
    {
        // The console may be written from any thread, the list only from the main one.
        if (Environment.CurrentManagedThreadId != mainThread)
        {
            MainThread.Post(() => Keep(message));
            return;
        }

        Version++;
        if (message.Type == ConsoleMessageType.Log || message.WithStackTrace == "")
        {
            LogServiceHandler.Instance.AddLog(message.WithStackTrace, TypeOf(message), 0, LogTerminalType.Client);
            return;
        }

        // A line that has gone off the page, or from the list, is of no use to count on: the repeat begins a new one.
        var isRepeat = repeats.Note(message) > 1;
        var (type, text) = (TypeOf(message), message.WithStackTrace);
        if (isRepeat && counted.TryGetValue(message, out var line) && line.Item.logstr == line.Text && Shown.Contains(line.Item))
        {
            line.Item.Init(Counted(text, ++line.Count), type, 0, LogTerminalType.Client);
            counted[message] = line with { Text = line.Item.logstr! };
            return;
        }

        LogServiceHandler.Instance.AddLog(text, type, 0, LogTerminalType.Client);
        var added = Shown[^1];
        counted[message] = (added, added.logstr!, 1);
    }

    private void TellOfScriptError(string error)
    {
        // Those that come while the log is in sight are seen as they come.
        if (DebugConsole.Current.IsShowingLog)
            return;

        UnseenScriptErrors++;

        // A window that is closing has no room for news, and what were made now could outlive the run.
        if (Application.IsQuitting)
            return;
        if (notice == null)
            notice = ScriptErrorNotice.Create();
        notice?.Show(UnseenScriptErrors);
    }

    private void ForgetErrorsSeen()
    {
        UnseenScriptErrors = 0;
        notice?.Show(0);
    }

    /// <summary>New scripts are judged by their own errors.</summary>
    private void BeginAgain()
    {
        repeats.EndAll();
        ForgetErrorsSeen();
    }
}
