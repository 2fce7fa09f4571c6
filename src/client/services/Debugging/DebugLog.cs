namespace Corvane.Client;

/// <summary>
/// Keeps what the engine's console writes in the in-memory log list, lends that list to the debug console's log page,
/// and tells of script errors with a notice on the screen.
/// </summary>
public sealed class DebugLog : IConsoleLog
{
    private static readonly PerRun<DebugLog> Instance = new(() => new DebugLog());
    private static readonly List<LogServiceType> Types = [LogServiceType.Info, LogServiceType.Warning, LogServiceType.Error];
    private static readonly List<LogTerminalType> Sides = [LogTerminalType.Client, LogTerminalType.Server];

    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private ScriptErrorNotice? notice;

    private DebugLog()
    {
        // The list lives as long as the process, and a run of the engine begins a new log.
        LogServiceHandler.Instance.ClearAll();
        EngineConsole.Written += Keep;
        LogService.ScriptErrorLogged += TellOfScriptError;
        FrameLoop.Add(FramePhase.Shutdown, () =>
        {
            EngineConsole.Written -= Keep;
            LogService.ScriptErrorLogged -= TellOfScriptError;
        });
        DebugConsole.Current.Log = this;
    }

    public static DebugLog Current => Instance.Value;

    public int Version { get; private set; }

    /// <summary>How many script errors have been logged in this run.</summary>
    public int ScriptErrors { get; private set; }

    public IEnumerable<ConsoleLogLine> Lines =>
        LogServiceHandler.Instance.GetLogs(Types, Sides)
            .Select(item => new ConsoleLogLine(item.logstr ?? "", item.logType == LogServiceType.Error));

    [LoadHook]
    private static void Attach() => _ = Current;

    private static LogServiceType TypeOf(ConsoleMessage message) =>
        message.IsError ? LogServiceType.Error
        : message.Type == ConsoleMessageType.Warning ? LogServiceType.Warning
        : LogServiceType.Info;

    private void Keep(ConsoleMessage message)
    {
        // The console may be written from any thread, the list only from the main one.
        if (Environment.CurrentManagedThreadId != mainThread)
        {
            MainThread.Post(() => Keep(message));
            return;
        }

        LogServiceHandler.Instance.AddLog(message.WithStackTrace, TypeOf(message), 0, LogTerminalType.Client);
        Version++;
    }

    private void TellOfScriptError(string error)
    {
        ScriptErrors++;

        // A window that is closing has no room for news, and what were made now could outlive the run.
        if (Application.IsQuitting)
            return;
        if (notice == null)
            notice = ScriptErrorNotice.Create();
        notice?.Show(ScriptErrors);
    }
}
