/*
 * Runs the client as a process of its own on a content folder and checks what the author of a
 * script gets to see: printed lines, error lines and the exit code. The tests write Lua files into
 * a TestContent and pass its folder with --content, next to a temporary folder for --data. In
 * these tests the code is 0 after GameUtil.QuitGame or when the given number of frames has run,
 * even if Update failed in them, and 1 when Main fails or a script does not compile.
 */
namespace Corvane.App.Tests;

public sealed class ScriptEditingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees the data of another.
    /// </summary>
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void An_edit_shows_in_the_next_run_and_a_mistake_in_it_is_named_by_file_and_line()
    {
        var content = new TestContent { ["Lua/Main.lua"] = "function Main() print('first draft') GameUtil.QuitGame() end" };
        // Both runs get the same arguments, so the saved edit is all that differs between them.
        string[] arguments = ["--data", data.Path, "--content", content.Folder, "--headless"];
        using var first = new ClientProcess(arguments);
        // The first run must be over before Main.lua is overwritten, or it might read the new
        // text.
        Assert.Equal(0, first.AwaitExit());
        Assert.Contains("first draft", first.Output);

        File.WriteAllText(Path.Combine(content.Folder, "Lua/Main.lua"), "function Main()\n    GameUtil.LoadScene(7)\nend");
        using var second = new ClientProcess(arguments);

        Assert.Equal(1, second.AwaitExit());
        Assert.Equal("Main.lua:2: invalid arguments to method: GameUtil.LoadScene", second.Errors[0]);
        // The author should see the place in the script, without stack frames from the client's
        // own namespaces.
        Assert.DoesNotContain(second.Errors, line => line.Contains("Corvane."));
    }

    [Fact]
    public void A_restart_runs_what_was_saved_since_and_a_script_that_does_not_compile_ends_the_client_with_its_line()
    {
        // Update looks in each frame for a marker file, whose path reaches the script through the
        // environment as the setting test.restart. It removes the marker before it restarts;
        // otherwise the next run would find it again and restart without end.
        var content = new TestContent
        {
            ["Lua/Main.lua"] = """
                local asked = Engine.Application.GetSetting("test.restart")
                function Main() print(require("Draft")) end
                function Update()
                    local question = io.open(asked)
                    if not question then return end
                    question:close()
                    os.remove(asked)
                    GameUtil.ReStart()
                end
                """,
            ["Lua/Draft.lua"] = "return 'the first draft'",
        };
        using var client = new ClientProcess(
            ["--data", data.Path, "--content", content.Folder, "--headless"],
            new() { ["CORVANE_TEST_RESTART"] = data["restart"] });
        client.AwaitLine("the first draft");

        RestartAfterSaving("return 'the second draft'");
        // The second draft must have been printed before the third is saved, or the client might
        // skip it.
        client.AwaitLine("the second draft");
        // The closing quote is left out on purpose, so that the draft does not compile.
        RestartAfterSaving("return 'the third draft");

        Assert.Equal(1, client.AwaitExit());
        Assert.Equal(
            [$"{content.Folder}/Lua/Draft.lua:1: unfinished string near '<eof>'"], client.Errors);

        // The draft is saved before the marker, because the client restarts as soon as it sees the
        // marker and could otherwise load the old draft.
        void RestartAfterSaving(string draft)
        {
            File.WriteAllText(Path.Combine(content.Folder, "Lua/Draft.lua"), draft);
            data.Write("restart", "");
        }
    }

    [Fact]
    public void A_script_that_does_not_compile_keeps_the_client_from_starting_though_nothing_requires_it()
    {
        var content = new TestContent { ["Lua/Menu/Broken.lua"] = "local x = 1\n\nlocal function showLabel(\n" };

        // The limit of 30 frames keeps the test from hanging: a client that started in spite of
        // the error would end with 0 and fail the next check.
        using var client = new ClientProcess(["--data", data.Path, "--content", content.Folder, "--headless", "--frames", "30"]);

        Assert.Equal(1, client.AwaitExit());
        Assert.Equal([$"corvane: {content.Folder}/Lua/Menu/Broken.lua:4: <name> or '...' expected near '<eof>'"], client.Errors);
    }

    [Fact]
    public void A_data_folder_that_runs_an_update_says_so_and_how_to_run_the_content_folder()
    {
        var published = new TestContent { ["Lua/Main.lua"] = "function Main() print('the update') GameUtil.QuitGame() end" };
        // The packed files and the versions in settings.json together make the data folder look as
        // if an update had been installed. Both must be there before the client starts; the 7
        // comes back in the message below.
        published.PackInto(data["Corvane"]);
        data.Write("settings.json", """{ "Corvane_Res_Version": "7", "Corvane_App_Core_Version": 88 }""");
        var edited = new TestContent { ["Lua/Main.lua"] = "function Main() print('the edit') GameUtil.QuitGame() end" };

        using var client = new ClientProcess(["--data", data.Path, "--content", edited.Folder, "--headless"]);

        Assert.Equal(0, client.AwaitExit());
        // The notice has to be the first line, ahead of what the scripts print.
        Assert.Equal(
            $"{data.Path} runs update 7 from a resource server, not the content folder {edited.Folder}; " +
            "to run that folder, give another --data.",
            client.Output[0]);
        Assert.Contains("the update", client.Output);
        Assert.DoesNotContain("the edit", client.Output);
    }

    [Fact]
    public void An_error_in_every_frame_shows_once_with_a_count_and_leaves_the_scripts_own_lines_in_sight()
    {
        var content = new TestContent
        {
            ["Lua/Main.lua"] = """
                frames = 0
                function Main() end
                function Update()
                    frames = frames + 1
                    print("frame " .. frames)
                    undefinedThing.x = 1
                end
                """,
        };
        using var client = new ClientProcess(["--data", data.Path, "--content", content.Folder, "--headless", "--frames", "30"]);

        Assert.Equal(0, client.AwaitExit());
        var frames = client.Output.Count(line => line.StartsWith("frame ", StringComparison.Ordinal));
        const string Error = "Main.lua:6: attempt to index global 'undefinedThing' (a nil value)";
        Assert.InRange(frames, 10, 30);
        // The first failure is shown whole and the others are counted: 30 frames would give the
        // error once and then "again, 29 more times". The number comes from the output because
        // Update need not run in all 30 frames.
        Assert.Equal([Error, $"{Error} (again, {frames - 1} more times)"], client.Errors.Where(line => line.StartsWith(Error)));
        Assert.Equal(Error, client.Errors[0]);
        Assert.Equal($"{Error} (again, {frames - 1} more times)", client.Errors[^1]);
    }
}
