/*
 * Runs the client on scripts that fail frame after frame and checks the lines of its error output.
 * The first occurrence is expected whole, with its traceback, and the repetitions as one line with
 * their number. The tests cover the moments at which that number appears: at the end of the run,
 * once the error has stopped, and around a restart of the scripts. The scripts count their own
 * frames, which gives the expected numbers.
 */
namespace Corvane.App.Tests;

/// <summary>What the terminal shows of a script that keeps failing.</summary>
public sealed class TerminalTests : IDisposable
{
    /// <summary>
    /// The line numbers here and below are those of the faulty statements in the scripts of the
    /// first two tests, so moving a line there changes them.
    /// </summary>
    private const string InUpdate = "Main.lua:5: attempt to index global 'undefinedThing' (a nil value)";
    private const string InLateUpdate = "Main.lua:8: attempt to index global 'otherThing' (a nil value)";

    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Two_errors_that_take_turns_show_once_each_with_their_traces_and_then_their_counts()
    {
        // The two errors alternate, Update's and then LateUpdate's in each frame, so comparing an
        // error just with the one before it would not recognise a repetition.
        var content = new TestContent
        {
            ["Lua/Main.lua"] = """
                frames = 0
                function Main() end
                function Update()
                    frames = frames + 1; print("frame " .. frames)
                    undefinedThing.x = 1
                end
                function LateUpdate()
                    otherThing.y = 2
                end
                """,
        };
        using var client = new ClientProcess(["--data", data.Path, "--content", content.Folder, "--headless", "--frames", "300"]);

        Assert.Equal(0, client.AwaitExit());
        var frames = client.Output.Count(line => line.StartsWith("frame ", StringComparison.Ordinal));
        Assert.InRange(frames, 250, 300);
        // The last two lines must be the counts; what comes before them is the errors shown whole.
        // With 300 frames each count would be 299, as the first failure was shown.
        var (whole, counts) = (client.Errors.SkipLast(2).ToList(), client.Errors.TakeLast(2));
        Assert.Equal(
            [$"{InUpdate} (again, {frames - 1} more times)", $"{InLateUpdate} (again, {frames - 1} more times)"], counts);
        // The frames of a traceback begin with a tab. Without them, exactly two messages with
        // their headings must remain, which rules out a second showing of either.
        Assert.Equal(
            [InUpdate, "stack traceback:", InLateUpdate, "stack traceback:"],
            whole.Where(line => !line.StartsWith('\t')));
        Assert.Contains(whole, line => line.StartsWith("\tMain.lua:5: in ", StringComparison.Ordinal));
        Assert.Contains(whole, line => line.StartsWith("\tMain.lua:8: in ", StringComparison.Ordinal));
    }

    [Fact]
    public void An_error_that_stops_has_its_count_shown_while_the_client_runs_on()
    {
        var content = new TestContent
        {
            ["Lua/Main.lua"] = """
                frames = 0
                function Main() end
                function Update()
                    frames = frames + 1
                    if frames <= 20 then undefinedThing.x = 1 end
                end
                """,
        };
        using var client = new ClientProcess(["--data", data.Path, "--content", content.Folder, "--headless"]);

        // The script fails in frames 1 to 20: one failure is shown whole and 19 are counted. No
        // frame limit is given, so the count has to appear without the client ending.
        Eventually.Holds(() => client.Errors.Contains($"{InUpdate} (again, 19 more times)"));

        Assert.False(client.HasExited);
        Assert.Equal((InUpdate, "stack traceback:"), (client.Errors[0], client.Errors[1]));
        Assert.Equal($"{InUpdate} (again, 19 more times)", client.Errors[^1]);
        // Between the heading and the count there may be nothing but lines of the traceback, so
        // neither a repeated message nor an earlier count slips through.
        Assert.All(client.Errors.Skip(2).SkipLast(1), line => Assert.StartsWith("\t", line));
    }

    [Fact]
    public void An_error_that_outlives_a_restart_of_the_scripts_is_shown_again_after_it()
    {
        // The settings store keeps its mark over the restart, while the global frames begins again
        // at 0. The first run sets the mark in frame 30 and restarts; the second finds it in its
        // frame 30 and quits. The faulty line comes after both calls, so frame 30 fails too.
        var content = new TestContent
        {
            ["Lua/Main.lua"] = """
                local store = Engine.SettingsStore
                frames = 0
                function Main() end
                function Update()
                    frames = frames + 1
                    if frames == 30 and store.Contains("restarted") then GameUtil.QuitGame()
                    elseif frames == 30 then store.SetInt("restarted", 1) GameUtil.ReStart() end
                    undefinedThing.x = 1
                end
                """,
        };
        using var client = new ClientProcess(["--data", data.Path, "--content", content.Folder, "--headless"]);

        Assert.Equal(0, client.AwaitExit());
        const string Error = "Main.lua:8: attempt to index global 'undefinedThing' (a nil value)";
        var lines = client.Errors.Where(line => line.StartsWith(Error, StringComparison.Ordinal)).ToList();
        // Each of the two runs gives the error and then its count. The first count is left open,
        // but the second run fails in exactly 30 frames, so its count is 29.
        Assert.Equal(4, lines.Count);
        Assert.Equal([Error, Error], [lines[0], lines[2]]);
        Assert.Matches(@"^Main.lua:8: .* \(again, [0-9]+ more times\)$", lines[1]);
        Assert.Equal($"{Error} (again, 29 more times)", lines[3]);
    }
}
