namespace Corvane.Client.Tests;

public sealed class StartUpTests
{
    private static CorvaneGameManager Game => ClientTest.Game;

    [Theory]
    [InlineData(Platform.Android, "Corvane.pkg!assets/Corvane/")]
    [InlineData(Platform.Desktop, "/assets/Corvane/")]
    public void A_cold_start_reaches_the_login_scene_from_the_package(Platform platform, string assetRoot)
    {
        using var client = new ClientTest(configure: options => options with { Platform = platform });

        Assert.Equal("CorvaneLoginScene", Game.GetSceneName());
        Assert.EndsWith(assetRoot, Game.GetAssetPath());
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.Empty(client.Log.Errors);
    }

    [Fact]
    public void A_restart_keeps_the_game_manager_and_drops_what_was_under_its_root()
    {
        using var client = new ClientTest();
        var manager = Game;
        var window = new SceneObject("Window");
        window.Transform.SetParent(Game.RootTrm);

        client.Restart();

        Assert.Same(manager, Assert.Single(Scenes.FindComponents<CorvaneGameManager>()));
        Assert.Single(Scenes.FindComponents<Engine>());
        Assert.True(window.IsDestroyed);
        Assert.Empty(client.Log.Errors);
    }
}
