using System.Text.RegularExpressions;

namespace Corvane.App;

/// <summary>Shows the engine console: errors and warnings on standard error, all else on standard output.</summary>
internal static partial class Terminal
{
    [GeneratedRegex("<color=[#A-Za-z0-9]+>|</color>")]
    private static partial Regex ColorTags { get; }

    public static void Write(ConsoleMessage message)
    {
        var text = ColorTags.Replace(message.Text, "");
        var stream = message.Type == ConsoleMessageType.Log ? Console.Out : Console.Error;
        stream.WriteLine(message.StackTrace == "" ? text : $"{text}\n{message.StackTrace}");
    }
}
