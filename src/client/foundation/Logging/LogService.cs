using Corvane.Engine;

namespace Corvane.Foundation;

/// <summary>The logging front end of the client and its scripts.</summary>
/// <remarks>Arguments fill the placeholders {0}, {1}, … of a message; without arguments it is printed as it is.</remarks>
[ScriptType(AllMembers = true)]
public sealed partial class LogService
{
    /// <summary>How a message is printed.</summary>
    [ScriptType]
    public enum LogLevel : byte
    {
        None,
        Normal,
        Warning,
        Error,
        Exception,
        Assets,
    }

    /// <summary>A switch kept for the scripts; the client does not read it.</summary>
    public static bool EnableLuaLog;

    /// <summary>A switch kept for the scripts; the client does not read it.</summary>
    public static bool OpenPhysicsSimulate = true;

    /// <summary>The service as an object. It carries no state.</summary>
    [ScriptMember(ReadOnly = true)]
    public static LogService Singleton = new();

    /// <summary>A name kept for the scripts; the client does not read it.</summary>
    public static string LogName = "";

    static LogService() => EnableLog = true;

    /// <summary>When false, everything but <see cref="LogAlways"/> is silent, the engine's own messages included.</summary>
    public static bool EnableLog
    {
        get;
        set => EngineConsole.Enabled = field = value;
    }

    /// <summary>Prints a message.</summary>
    public static void Log(string? msg, params object?[]? objs) => PrintIfEnabled(LogLevel.Normal, msg, objs);

    /// <summary>Prints the text form of a value.</summary>
    public static void Log(object? msg, params object?[]? objs) => PrintIfEnabled(LogLevel.Normal, msg?.ToString(), objs);

    /// <summary>Prints a message in the warning colour.</summary>
    public static void LogWarning(string? msg, params object?[]? objs) => PrintIfEnabled(LogLevel.Warning, msg, objs);

    /// <summary>Prints a message on the error channel.</summary>
    public static void LogError(string? msg, params object?[]? objs) => PrintIfEnabled(LogLevel.Error, msg, objs);

    /// <summary>Prints an exception's message on the error channel.</summary>
    public static void LogException(Exception e) => PrintIfEnabled(LogLevel.Exception, e.Message, null);

    /// <summary>Prints a message even while logging is switched off.</summary>
    public static void LogAlways(string? msg, params object?[]? objs) => LogServiceManager.Singleton.PrintAlways(msg, objs);

    /// <summary>Prints a script's message.</summary>
    public static void LogLua(string? msg, params object?[]? objs) => PrintIfEnabled(LogLevel.Normal, msg, objs);

    /// <summary>Prints a script's error message, as an ordinary line.</summary>
    public static void LogErrorLua(string? msg, params object?[]? objs) => PrintIfEnabled(LogLevel.Normal, msg, objs);

    /// <summary>Prints a message at a level from None to Exception.</summary>
    public static void PrintLog(LogLevel level, string? msg, params object?[]? objs)
    {
        if (level > LogLevel.Exception)
            throw new ArgumentOutOfRangeException(nameof(level), level, null);
        LogServiceManager.Singleton.PrintLog((byte)level, msg, objs);
    }

    /// <summary>Gives the installed extension its turn.</summary>
    public static void Update() => ILogServiceExtend.instance?.Update();

    /// <summary>Does nothing: the client's log needs no set-up.</summary>
    public static void Init()
    {
    }

    /// <summary>Does nothing in the client. Scripts that also run on a server call it.</summary>
    public static void InitServerLogger(string? serverIndex)
    {
    }

    private static void PrintIfEnabled(LogLevel level, string? message, object?[]? arguments)
    {
        if (EnableLog)
            LogServiceManager.Singleton.PrintLog((byte)level, message, arguments);
    }
}
