using System.Text.RegularExpressions;

namespace Corvane.App;

/// <summary>
/// Shows the engine console: errors and warnings on standard error, all else on standard output. An error that repeats
/// the one before it is counted rather than shown again, so that a script failing in every frame does not bury its own
/// output; the count is shown once the run of repeats ends. Every message still reaches the console's other listeners.
/// </summary>
internal static partial class Terminal
{
    private static readonly Lock Gate = new();
    private static ConsoleMessage? lastError;
    private static int repeats;

    [GeneratedRegex("<color=[#A-Za-z0-9]+>|</color>")]
    private static partial Regex ColorTags { get; }

    public static void Write(ConsoleMessage message)
    {
        // The console may be written from any thread.
        lock (Gate)
        {
            if (message.Type == ConsoleMessageType.Log)
            {
                Console.Out.WriteLine(TextOf(message));
                return;
            }

            if (message == lastError)
            {
                repeats++;
                return;
            }

            TellRepeats();
            lastError = message;
            Console.Error.WriteLine(TextOf(message));
        }
    }

    /// <summary>Shows how often the last error came again, if it did; for the end of the run.</summary>
    public static void Flush()
    {
        lock (Gate)
        {
            TellRepeats();
            lastError = null;
        }
    }

    private static void TellRepeats()
    {
        if (repeats == 0 || lastError is not { } error)
            return;

        var firstLine = TextOf(error).Split('\n')[0];
        Console.Error.WriteLine($"{firstLine} (again, {repeats} more {(repeats == 1 ? "time" : "times")})");
        repeats = 0;
    }

    private static string TextOf(ConsoleMessage message) =>
        (message with { Text = ColorTags.Replace(message.Text, "") }).WithStackTrace;
}
