namespace Corvane.App.Tests;

/// <summary>A published game that fails as it loads, in the real program: its players are told why, and get the mend.</summary>
public sealed class BrokenGameTests : IDisposable
{
    private const string Visit = "Lua/Playground/Visit.lua";

    private readonly TemporaryFolder folder = new();
    private readonly LoopbackWebServer server;
    private string site = "";

    public BrokenGameTests() => server = new(request => LoopbackWebServer.FileOf(site, request));

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    // The updater asks for the list, and again to count what to fetch; after the restart into the update, it asks once more.
    private static readonly string[] UpdateAndRestart = ["/files.txt", "/files.txt", "/luas.ab", "/files.txt"];

    [Fact]
    public void A_game_module_that_fails_as_it_loads_shows_why_and_the_next_start_fetches_the_mend()
    {
        var original = File.ReadAllText(Path.Combine(Repository.Content, Visit));
        Publish("broken", "error('the visit is broken')\n" + original);
        using (var player = Start())
        {
            Ask(player, "shown('The game could not be loaded') and shown('Playground/Visit.lua:1: the visit is broken') "
                + "and shown('Start again') and not shown('LoginScreen')");
            Ask(player, "GameUtil.QuitGame() or true");
            Assert.Equal(0, player.AwaitExit());
        }

        Assert.Equal(UpdateAndRestart, server.Requests.Select(request => request.Path));
        Publish("mended", original + "-- mended\n");
        using (var player = Start())
        {
            player.AwaitLine("Welcome to the Playground");
            Ask(player, "GameUtil.QuitGame() or true");
            Assert.Equal(0, player.AwaitExit());
            Assert.Empty(player.Errors);
        }

        Assert.Equal(UpdateAndRestart, server.Requests.Select(request => request.Path));
    }

    private void Publish(string version, string visit)
    {
        var update = Visitor.WatchedSample();
        update[Visit] = visit;
        site = folder[version];
        update.PackInto(site);
        server.ForgetRequests();
    }

    private ClientProcess Start() => new(
        ["--headless", "--content", Visitor.WatchedSample().Folder, "--data", folder["data"]],
        new() { ["CORVANE_RESOURCESERVER"] = server.Url, ["CORVANE_TEST_QUESTION"] = folder["question.lua"] });

    /// <summary>Has the onlooker beside the sample wait until the condition holds.</summary>
    private void Ask(ClientProcess player, string condition)
    {
        File.WriteAllText(folder["question.lua"], condition);
        string answer;
        do
            answer = player.AwaitLine("onlooker ");
        while (answer.StartsWith("onlooker waits", StringComparison.Ordinal));
        Assert.StartsWith("onlooker sees", answer);
    }
}
