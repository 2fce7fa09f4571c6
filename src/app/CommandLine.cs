/*
 * Turns the arguments into an exit status. Run parses them against the tree that ClientCommand
 * builds, with PackCommand as its subcommand, and stops at a parse error before any action runs.
 * Otherwise the chosen action checks for empty paths and starts ClientRun or Packing, whose result
 * becomes the status. Mistakes in the options end in BadOptions and expected failures of the work
 * in Failed, both told by Complain in one form.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Corvane.App;

/// <summary>The program's options and commands, and its exit statuses.</summary>
internal static class CommandLine
{
    private const int Failed = 1;
    private const int BadOptions = 2;
    private const string EmptyPath = "A path cannot be empty.";

    public static int Run(string[] args)
    {
        var parsed = ClientCommand().Parse(args);
        // Only the first error is shown. Its line break and closing full stops are removed so that
        // the sentence and the hint fit on one line.
        if (parsed.Errors.Count > 0)
            return Complain($"{parsed.Errors[0].Message.Replace("\n\t", " ").TrimEnd('.')}. See --help.", BadOptions);

        try
        {
            // The library's own handler would swallow exceptions before the catch below could
            // choose the message and status. Exception types that the filter does not name pass
            // through unhandled.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception mistake)
            when (mistake is IPlainException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return Complain(mistake.Message, Failed);
        }
    }

    private static Command ClientCommand()
    {
        // The option wins over the variable, and the variable over "content" in the working
        // directory. Only an absent variable falls back; an empty one stays empty and is refused
        // by the action.
        var content = new Option<string>("--content")
        {
            Description = "The content folder.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Environment.GetEnvironmentVariable("CORVANE_CONTENT") ?? "content",
        };
        var data = new Option<string>("--data")
        {
            Description = "The private data folder.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Path.Combine(DataHome(), "corvane"),
        };
        var settings = new Option<string>("--settings")
        {
            Description = "Operator settings: addresses, ids and keys. CORVANE_* variables override them.",
            HelpName = "FILE",
        };
        var platform = new Option<string>("--platform")
        {
            Description = "The kind of device to be.",
            HelpName = "android|desktop",
            DefaultValueFactory = _ => "android",
        };
        var headless = new Option<bool>("--headless") { Description = "Run without a window or a sound device." };
        var frames = new Option<int?>("--frames")
        {
            Description = "Quit after that many frames.",
            HelpName = "N",
            CustomParser = FrameCount,
        };
        var screenshot = new Option<string>("--screenshot") { Description = "Save the last frame as a PNG.", HelpName = "FILE" };
        // The match is case-sensitive, so "Android" is refused here although Enum.Parse below
        // ignores case, which it does to accept the lower-case names. With no token given, the
        // pattern does not match and the default stands.
        platform.Validators.Add(given =>
        {
            if (given.Tokens is [{ Value: var kind and not ("android" or "desktop") }])
                given.AddError($"--platform takes android or desktop, not \"{kind}\"");
        });

        var command = new Command("run.sh", "Corvane: the client of a platform for small 3D games.")
        {
            content, data, settings, platform, headless, frames, screenshot, new HelpOption(), PackCommand(),
        };
        command.SetAction(given =>
        {
            var options = new RunOptions(
                given.GetRequiredValue(content),
                given.GetRequiredValue(data),
                given.GetValue(settings),
                Enum.Parse<Platform>(given.GetRequiredValue(platform), ignoreCase: true),
                given.GetValue(headless),
                given.GetValue(frames),
                given.GetValue(screenshot));
            // An empty path is reported ahead of the clash between --headless and --screenshot.
            // Null does not match "", so leaving out the settings or the screenshot is fine.
            return options switch
            {
                { Content: "" } or { Data: "" } or { SettingsFile: "" } or { Screenshot: "" } =>
                    Complain(EmptyPath, BadOptions),
                { Headless: true, Screenshot: not null } => Complain("--screenshot needs a window: drop --headless.", BadOptions),
                _ => ClientRun.Run(options),
            };
        });
        return command;
    }

    private static int? FrameCount(ArgumentResult given)
    {
        var text = given.Tokens.Single().Value;
        // NumberStyles.None admits digits alone: "+5", " 5" and "1,000" fail, as does
        // "3000000000", which overflows an int. "0" parses but fails the second test.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0)
            return count;

        // The added error makes Run stop with BadOptions, so the null returned here is not taken
        // for "no limit".
        given.AddError($"--frames takes a whole number above 0, not \"{text}\"");
        return null;
    }

    private static Command PackCommand()
    {
        var content = new Argument<string>("CONTENT") { Description = "The content folder." };
        var output = new Argument<string>("OUT") { Description = "The folder to write." };
        var command = new Command("pack", "Write a resource root that any static web server can serve.") { content, output };
        command.SetAction(given =>
        {
            var (from, to) = (given.GetRequiredValue(content), given.GetRequiredValue(output));
            if (from == "" || to == "")
                return Complain(EmptyPath, BadOptions);

            Packing.Run(from, to);
            return 0;
        });
        return command;
    }

    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet; otherwise the result
    /// would be empty and the data would land in the working directory.
    /// </summary>
    private static string DataHome() =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>
    /// Writes to standard error and hands the status back, so that a caller can complain and return
    /// in one expression.
    /// </summary>
    private static int Complain(string line, int status)
    {
        Console.Error.WriteLine($"corvane: {line}");
        return status;
    }
}
