using System.Globalization;
using Corvane.Lua;

namespace Corvane.Foundation;

public sealed partial class LogService
{
    /// <summary>Hands a script's message and its origin to the installed extension, then prints it.</summary>
    public static void PrintLogLua(
        int owner, string msg, int guid = -1, string path = "", int line = 0, string strDate = "", int service = -1,
        params object?[]? objs)
    {
        var luaMsg = ComposeLuaMessage(owner, msg, guid, path, line, strDate);
        ILogServiceExtend.instance?.OnPrintLogLua(owner, msg, luaMsg, guid, path, line, strDate, service, objs);
        LogLua(luaMsg, objs);
    }

    /// <summary>Hands a script's warning and its origin to the installed extension, then prints it.</summary>
    public static void PrintLogWarningLua(
        int owner, string msg, int guid = -1, string path = "", int line = 0, string strDate = "", int service = -1,
        params object?[]? objs)
    {
        var luaMsg = ComposeLuaMessage(owner, msg, guid, path, line, strDate);
        ILogServiceExtend.instance?.OnPrintLogWarningLua(owner, msg, luaMsg, guid, path, line, strDate, service, objs);
        LogLua(luaMsg, objs);
    }

    /// <summary>Hands a script's error and its origin to the installed extension, then prints it.</summary>
    public static void PrintLogErrorLua(
        int owner, string msg, int guid = -1, string path = "", int line = 0, string strDate = "", int service = -1,
        params object?[]? objs)
    {
        var luaMsg = ComposeLuaMessage(owner, msg, guid, path, line, strDate);
        ILogServiceExtend.instance?.OnPrintLogErrorLua(owner, msg, luaMsg, guid, path, line, strDate, service, objs);
        LogLua(luaMsg, objs);
    }

    /// <summary>Hears of each script error that is logged, with its text.</summary>
    [ScriptHidden]
    public static event Action<string>? ScriptErrorLogged;

    /// <summary>Logs a script error and, when its text names a script and a line, reports it with that origin.</summary>
    public static void OutputLuaError(int owner, string? str, int service = -1, params object?[]? objs)
    {
        if (string.IsNullOrEmpty(str))
            return;

        LogError(str);
        if (EnableLog)
            ScriptErrorLogged?.Invoke(str);
        if (ScriptErrorText.Parse(str) is not { } error)
            return;

        var time = DateTime.Now.ToString("HH:mm:ss", CultureInfo.InvariantCulture);
        PrintLogErrorLua(owner, error.Message, error.ScriptId, error.Path, error.Line - 1, time, service);
    }

    private static string ComposeLuaMessage(int owner, string message, int guid, string path, int line, string date) =>
        guid is -1 or 0 || ILogServiceExtend.instance is not { } extension
            ? message
            : extension.CreateLuaMsg(owner, date, guid, line, message, path);
}
