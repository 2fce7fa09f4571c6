/*
 * Tests the static log service: its levels, its switches, the script messages passed to an
 * extension and the log file. The constructor installs a recording extension, and the tests
 * compare what it received with what the console log shows. Extension and switches are static, so
 * Dispose puts them back, or a test that turned logging off would silence the ones after it.
 */
using static Corvane.Foundation.LogService;

namespace Corvane.Foundation.Tests;

public sealed class LogServiceTests : EngineTest
{
    private readonly RecordingExtension extension = new();

    public LogServiceTests() => ILogServiceExtend.instance = extension;

    private static string LogFile => Path.Combine(Folders.PrivateData, "vercache", "log.txt");

    public override void Dispose()
    {
        ILogServiceExtend.instance = null;
        EnableLog = EnableTime = EnableSave = true;
        base.Dispose();
    }

    [Fact]
    public void Each_level_has_its_channel_and_only_arguments_cause_formatting()
    {
        LogService.Log("a {0}", "b");
        LogService.Log("a {0}");
        LogWarning("careful");
        LogErrorLua("script");
        LogError("broken");
        // An exception's message is printed as it stands, so braces in it are harmless, like those
        // of a message without arguments.
        LogException(new IOException("thrown {0}"));
        // The level None and the number 5 print nothing, whereas the level Assets is rejected with
        // an exception.
        PrintLog(LogLevel.None, "never");
        LogServiceManager.Singleton.PrintLog(5, "never");

        Assert.Equal(["a b", "a {0}", "<color=green>careful</color>", "script", "broken", "thrown {0}"], Log.Lines);
        // The script error above is printed as an ordinary line and does not count as an error.
        Assert.Equal(["broken", "thrown {0}"], Log.Errors);
        Assert.Throws<ArgumentOutOfRangeException>("level", () => PrintLog(LogLevel.Assets, "x"));
    }

    [Fact]
    public void The_switch_silences_all_but_LogAlways_and_the_extension()
    {
        EnableLog = false;

        LogService.Log("no");
        LogError("no");
        EngineConsole.Error("no");
        // The extension gets script messages even while the console is switched off.
        PrintLogLua(1, "collected");
        LogAlways("yes {0}", 1);

        Assert.Equal(["yes 1"], Log.Lines);
        Assert.Equal(["print collected"], extension.Calls);
    }

    [Theory]
    [InlineData(-1, "hello")]
    [InlineData(0, "hello")]
    [InlineData(42, "ui/login:3 hello")]
    public void The_extension_decorates_messages_of_known_scripts(int guid, string printed)
    {
        // Only a positive id has the message rebuilt by CreateLuaMsg. With -1 or 0 the extension
        // still gets the call, with the plain text.
        PrintLogWarningLua(7, "hello", guid, "ui/login", 3);

        Assert.Equal([printed], Log.Lines);
        Assert.Equal(["warning " + printed], extension.Calls);
    }

    /// <summary>
    /// The quoted chunk name holds an id and a path between number signs, and anything from an at
    /// sign on is cut from the path. The line handed on is one less than in the text, so 10 gives
    /// 9. An unreadable id becomes 0 and an unreadable line -1. Without a second number sign, or a
    /// colon after the line, the error is logged but not handed on.
    /// </summary>
    [Theory]
    [InlineData("[string \"main#42#ui/login\"]:10: a nil value\n\t[C]: in ?", "7|42|ui/login|9| a nil value")]
    [InlineData("[string \"main#42#ui/login@x\"]:1: __script_timeout__", "7|42|ui/login|0|script timeout")]
    [InlineData("[string \"main#x#p\"]:y: {braces}", "7|0|p|-1| {braces}")]
    [InlineData("[string \"main#42#p\"]:10", null)]
    [InlineData("[string \"main#42#p\"] no position", null)]
    [InlineData("[string \"main\"]:10: no id", null)]
    [InlineData("Main.lua:10: no chunk", null)]
    public void A_script_error_is_logged_once_and_handed_on_when_it_names_its_origin(string text, string? origin)
    {
        OutputLuaError(7, text);

        Assert.Equal([text], Log.Errors);
        // SingleOrDefault also fails the test if the extension was called twice.
        Assert.Equal(origin, extension.Calls.SingleOrDefault());
    }

    [Fact]
    public void The_file_grows_by_a_line_a_call_while_saving_is_on()
    {
        LogToFile("first");
        OnLogMessageThread("odd", "trace", ConsoleMessageType.Warning);
        EnableTime = false;
        OnLogMessageThread("bad", "trace", ConsoleMessageType.Error);
        EnableSave = false;
        LogToFile("unsaved");

        // Direct text is written without a time stamp. A warning leaves out its trace and an error
        // includes it, and the stamp disappears once EnableTime is off.
        Assert.Matches(@"^first\n\d\d:\d\d:\d\d\.\d{3} > Warning > odd\nError > bad > trace\n$", File.ReadAllText(LogFile));
    }

    [Fact]
    public void A_log_folder_that_cannot_be_made_is_reported_and_not_thrown()
    {
        // A file under the folder's name makes creating the folder fail.
        File.WriteAllText(Path.GetDirectoryName(LogFile)!, "in the way");

        LogToFile("lost");

        Assert.StartsWith("LogToCache() ", Assert.Single(Log.Errors));
    }

    /// <summary>
    /// Records each call as text, with a prefix for the kind of message.
    /// </summary>
    private sealed class RecordingExtension : ILogServiceExtend
    {
        public List<string> Calls { get; } = [];

        public override string CreateLuaMsg(int owner, string strDate, int guid, int line, string msg, string path) =>
            $"{path}:{line} {msg}";

        public override void OnPrintLogLua(
            int owner, string msg, string luaMsg, int guid, string path, int line, string strDate, int service,
            object?[]? objs) =>
            Calls.Add("print " + luaMsg);

        public override void OnPrintLogWarningLua(
            int owner, string msg, string luaMsg, int guid, string path, int line, string strDate, int service,
            object?[]? objs) =>
            Calls.Add("warning " + luaMsg);

        public override void OnPrintLogErrorLua(
            int owner, string msg, string luaMsg, int guid, string path, int line, string strDate, int service,
            object?[]? objs) =>
            Calls.Add($"{owner}|{guid}|{path}|{line}|{msg}");
    }
}
