using System.Globalization;
using Corvane.Engine;

namespace Corvane.Foundation;

public sealed partial class LogService
{
    /// <summary>Whether <see cref="GetLogTime"/> gives the time.</summary>
    public static bool EnableTime = true;

    /// <summary>Whether the log file is written at all.</summary>
    public static bool EnableSave = true;

    /// <summary>Whether errors reach the log file with their stack traces.</summary>
    public static bool EnableStack = true;

    /// <summary>While a writer is held here, lines go to it in place of the file.</summary>
    [ScriptHidden]
    public static TextWriter? LogFileWriter;

    /// <summary>The folder of the log file, once a line has been written.</summary>
    public static string localPath = "";

    /// <summary>The prefix for a line of the log file, such as "09:41:07.250 > ".</summary>
    public static string GetLogTime() =>
        EnableTime ? DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " > " : "";

    /// <summary>Appends one line to "vercache/log.txt" in the private data folder.</summary>
    public static void LogToFile(string? msg)
    {
        if (!EnableSave || !TryCreateLogFolder())
            return;

        if (LogFileWriter is null)
        {
            File.AppendAllText(localPath + "/log.txt", msg + Environment.NewLine);
            return;
        }

        try
        {
            LogFileWriter.WriteLine(msg);
        }
        catch (Exception failure) when (failure is IOException or ObjectDisposedException)
        {
            // The writer belongs to someone else; its failure must not become the caller's.
        }
    }

    /// <summary>Writes a message of the engine's console to the log file, with its time and type.</summary>
    [ScriptHidden]
    public static void OnLogMessageThread(string? condition, string? stackTrace, ConsoleMessageType type)
    {
        var line = $"{GetLogTime()}{type} > {condition}";
        var withStack = EnableStack && type is ConsoleMessageType.Error or ConsoleMessageType.Exception;
        LogToFile(withStack ? $"{line} > {stackTrace}" : line);
    }

    private static bool TryCreateLogFolder()
    {
        localPath = Path.Combine(Folders.PrivateData, "vercache");
        try
        {
            Directory.CreateDirectory(localPath);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Error("LogToCache() " + failure.Message + failure.StackTrace);
            LogFileWriter = null;
            return false;
        }
    }
}
