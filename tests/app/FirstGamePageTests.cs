using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.App.Tests;

/// <summary>The game of the first-game page, put together from the page's own code, plays as the page says.</summary>
public sealed partial class FirstGamePageTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_race_of_the_first_game_page_runs_to_the_target_and_keeps_its_best_time()
    {
        var page = Page();
        var content = new TestContent
        {
            ["scenes/Hill.json"] = Blocks(page, "## 2.", "json").Single(),
            ["Lua/Hill/Visit.lua"] = string.Join("\n\n", Blocks(page, "## 3.", "lua")),
            // The test's player, once there, leans on the stick all the way.
            ["Lua/Game.lua"] = Edited(File.ReadAllText(Path.Combine(Repository.Content, "Lua/Game.lua")), page).Replace(
                "    print(\"Welcome", "    Player.setStick(0, 1)\n    print(\"Welcome", StringComparison.Ordinal),
        };

        using var client = new ClientProcess(["--data", data.Path, "--content", content.Folder, "--headless"]);

        client.AwaitLine("Welcome to the Hill");
        Assert.Matches(Report(), client.AwaitLine("bytes for ada"));
        Process.Start("kill", ["-TERM", client.Id.ToString(CultureInfo.InvariantCulture)]).WaitForExit();
        Assert.Equal(0, client.AwaitExit());
        Assert.Empty(client.Errors);
        Assert.Matches("\"hill.best\": [1-9]", File.ReadAllText(data["settings.json"]));
    }

    private static string Page() => File.ReadAllText(Path.Combine(Repository.Root, "docs/first-game.md"));

    /// <summary>The code blocks of one language in the section that begins with the heading.</summary>
    private static IEnumerable<string> Blocks(string page, string heading, string language)
    {
        var start = page.IndexOf("\n" + heading, StringComparison.Ordinal);
        var end = page.IndexOf("\n## ", start + 1, StringComparison.Ordinal);
        var section = page[start..(end < 0 ? page.Length : end)];
        return CodeBlock().Matches(section)
            .Where(block => block.Groups[1].Value == language)
            .Select(block => block.Groups[2].Value);
    }

    /// <summary>The sample's Game.lua with each line that the page shows in place of the line that begins as it does.</summary>
    private static string Edited(string game, string page)
    {
        var lines = game.Split('\n');
        foreach (var shown in Blocks(page, "## 2.", "lua").Single().Split('\n').Where(line => !line.StartsWith("--")))
        {
            var call = shown.Trim()[..(shown.Trim().IndexOf('(') + 1)];
            var index = Array.FindIndex(lines, line => line.Trim().StartsWith(call, StringComparison.Ordinal));
            Assert.True(index >= 0, $"Game.lua has no line that begins with {call}");
            lines[index] = shown;
        }

        return string.Join('\n', lines);
    }

    [GeneratedRegex("```(\\w+)\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex CodeBlock();

    [GeneratedRegex("^\\d+ bytes for ada: \\{\"time\":[0-9.]+\\}$")]
    private static partial Regex Report();
}
