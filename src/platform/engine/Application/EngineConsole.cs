namespace Corvane.Engine;

/// <summary>The engine's log output. It may be written from any thread; whoever wants to show it listens.</summary>
public static class EngineConsole
{
    public static event Action<ConsoleMessage>? Written;

    /// <summary>While this is off, nothing is written but the reason for a failed start.</summary>
    public static bool Enabled { get; set; } = true;

    public static void Info(string text) => Write(new(ConsoleMessageType.Log, text));

    public static void Warning(string text) => Write(new(ConsoleMessageType.Warning, text));

    public static void Error(string text) => Write(new(ConsoleMessageType.Error, text));

    public static void Exception(Exception exception)
    {
        // A script error has logged itself.
        if (exception is LuaException)
            return;

        Write(exception is IPlainException
            ? new(ConsoleMessageType.Exception, exception.Message)
            : new(ConsoleMessageType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? ""));
    }

    /// <summary>Writes a message whatever <see cref="Enabled"/> says.</summary>
    public static void WriteAlways(ConsoleMessage message) => Written?.Invoke(message);

    internal static void Fatal(string text) => WriteAlways(new(ConsoleMessageType.Error, text));

    private static void Write(ConsoleMessage message)
    {
        if (Enabled)
            WriteAlways(message);
    }
}
