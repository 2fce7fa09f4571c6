namespace Corvane.App.Tests;

public sealed class ScriptEditingTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void An_edit_shows_in_the_next_run_and_a_mistake_in_it_is_named_by_file_and_line()
    {
        var content = new TestContent { ["Lua/Main.lua"] = "function Main() print('first draft') GameUtil.QuitGame() end" };
        string[] arguments = ["--data", data.Path, "--content", content.Folder, "--headless"];
        using var first = new ClientProcess(arguments);
        Assert.Equal(0, first.AwaitExit());
        Assert.Contains("first draft", first.Output);

        File.WriteAllText(Path.Combine(content.Folder, "Lua/Main.lua"), "function Main()\n    GameUtil.LoadScene(7)\nend");
        using var second = new ClientProcess(arguments);

        Assert.Equal(1, second.AwaitExit());
        Assert.Equal("Main.lua:2: invalid arguments to method: GameUtil.LoadScene", second.Errors[0]);
        Assert.DoesNotContain(second.Errors, line => line.Contains("Corvane."));
    }
}
