/*
 * Fills a message's placeholders and sends the text to the engine console on a channel chosen by
 * level; EnableLog is not tested here but by callers in LogService.
 */
using Corvane.Engine;
using static Corvane.Foundation.LogService;

namespace Corvane.Foundation;

/// <summary>The console printer behind <see cref="LogService"/>.</summary>
public sealed class LogServiceManager
{
    public static readonly LogServiceManager Singleton = new();

    /// <summary>Prints on the channel of a <see cref="LogLevel"/>; levels without a channel print nothing.</summary>
    public void PrintLog(byte level, string? msg, params object?[]? objs)
    {
        // Formatting precedes the level check, so a malformed placeholder throws even at a level
        // that prints nothing.
        var text = Format(msg, objs);
        switch ((LogLevel)level)
        {
            case LogLevel.Normal:
                EngineConsole.Info(text);
                break;
            case LogLevel.Warning:
                // Warnings share the Info channel; only the colour tag sets them apart.
                EngineConsole.Info($"<color=green>{text}</color>");
                break;
            case LogLevel.Error or LogLevel.Exception:
                EngineConsole.Error(text);
                break;
        }
    }

    /// <inheritdoc cref="PrintLog"/>
    public void AddLog(byte t, string? m, params object?[]? o) => PrintLog(t, m, o);

    internal void PrintAlways(string? message, object?[]? arguments) =>
        EngineConsole.WriteAlways(new(ConsoleMessageType.Log, Format(message, arguments)));

    /// <summary>
    /// Without arguments string.Format is skipped, so a text such as "{x}" prints unchanged instead
    /// of throwing FormatException.
    /// </summary>
    private static string Format(string? message, object?[]? arguments) =>
        arguments is { Length: > 0 } ? string.Format(message ?? "", arguments) : message ?? "";
}
