using System.Text.RegularExpressions;

namespace Corvane.App;

/// <summary>
/// Shows the engine console: errors and warnings on standard error, all else on standard output. An error that already
/// came in the last few seconds is counted rather than shown again, so that a script failing in every frame, or two
/// failures that take turns, do not bury the script's own output; the count is shown once the error stops coming, or
/// when the run ends. Every message still reaches the console's other listeners.
/// </summary>
internal static partial class Terminal
{
    private static readonly Lock Gate = new();
    private static readonly RealClock Clock = new();
    private static readonly RepeatedMessages Errors = new(() => Clock.Now, TellRepeats);

    // An error that stops coming while nothing else is written must still have its count shown.
    private static readonly Timer Watch = new(_ => EndStopped(), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));

    [GeneratedRegex("<color=[#A-Za-z0-9]+>|</color>")]
    private static partial Regex ColorTags { get; }

    public static void Write(ConsoleMessage message)
    {
        // The console may be written from any thread.
        lock (Gate)
        {
            if (message.Type == ConsoleMessageType.Log)
                Console.Out.WriteLine(TextOf(message));
            else if (Errors.Note(message) == 1)
                Console.Error.WriteLine(TextOf(message));
        }
    }

    /// <summary>Shows how often each error that is still being counted came again; for the end of the run.</summary>
    public static void Flush()
    {
        lock (Gate)
            Errors.EndAll();
    }

    private static void EndStopped()
    {
        lock (Gate)
            Errors.EndStopped();
    }

    private static void TellRepeats(ConsoleMessage error, int count)
    {
        if (count == 1)
            return;

        var (firstLine, repeats) = (TextOf(error).Split('\n')[0], count - 1);
        Console.Error.WriteLine($"{firstLine} (again, {repeats} more {(repeats == 1 ? "time" : "times")})");
    }

    private static string TextOf(ConsoleMessage message) =>
        (message with { Text = ColorTags.Replace(message.Text, "") }).WithStackTrace;
}
