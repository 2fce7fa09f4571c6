/*
 * Brings the sample client to scenes that cannot be loaded and checks the LoadFailure screen that
 * follows: its label, its note naming the cause, and the button that leads on. The fault is put on
 * disk, either in an installed update that Restart then runs or in the private data folder before
 * a trip to the Terrain. The tests then step the client until Failure is found, read it with
 * TextAt and press its button with Click. Lua snippets given to Run, StepUntil and Evaluate start
 * journeys and read the state of the scripts.
 */
using Corvane.Engine;
using Corvane.Engine.UI;

namespace Corvane.App.Tests;

/// <summary>The sample when a scene cannot be loaded: the player is told why and led back.</summary>
public sealed class SceneFailureTests() : ClientTest(runsSample: true)
{
    /// <summary>
    /// A Lua expression that is pasted into larger conditions; by itself it holds as soon as the
    /// module has an object.
    /// </summary>
    private const string Player = "require('World.Player').object";

    /// <summary>
    /// Looked up by name at each read, so a condition on it follows the screen as it goes and comes
    /// back, and after a restart it gives the new one.
    /// </summary>
    private static SceneObject? Failure => SceneObject.Find("LoadFailure");

    [Fact]
    public void A_published_playground_with_broken_json_says_so_and_offers_to_start_again()
    {
        PublishBrokenPlayground();
        Restart();

        StepUntil(() => Failure is not null);
        Assert.Equal("The Playground could not be loaded", TextAt("Label"));
        Assert.Contains("Playground.scene.json:1: this is not valid JSON", TextAt("Card/Note"));
        // The failure has to stand in place of the login screen, not beside it.
        Assert.Null(SceneObject.Find("LoginScreen"));

        // The failure screen looks the same before and after the click, so waiting for it alone
        // would succeed at once with the old one. A different script manager proves that the
        // scripts were started anew.
        var scripts = Game.luaMgr;
        Click("Card/WayBack");
        StepUntil(() => Game.luaMgr != scripts && Failure is not null);
        // The scene on disk is still broken, so the new run ends at the same screen with the same
        // offer.
        Assert.Equal("Start again", TextAt("Card/WayBack/Label"));
    }

    [Fact]
    public void A_published_playground_that_would_make_millions_of_objects_names_the_template_and_offers_to_start_again()
    {
        InstallAsUpdate(BombedPlayground(), "published");
        Restart();

        StepUntil(() => Failure is not null);
        Assert.Equal("The Playground could not be loaded", TextAt("Label"));
        Assert.StartsWith(
            "scenes/playground.ab/Playground.scene.json:3: with the template \"Props/Bomb0\" of res/props.ab here, "
            + "the scene makes more than 100000 objects",
            TextAt("Card/Note"));
        Assert.Equal("Start again", TextAt("Card/WayBack/Label"));
    }

    [Fact]
    public void A_terrain_that_cannot_be_saved_leads_back_to_the_playground()
    {
        StepUntil(Player);
        // A folder that is not empty takes the path of the draft: no file can be opened for
        // writing there, and it cannot be deleted as a file or as an empty folder.
        Directory.CreateDirectory(Folders.PrivateData + "/Terrain/Island.vdb.draft/full");

        Run("require('Travel').to('Terrain')");
        StepUntil(() => Failure is not null);
        Assert.Equal("The Terrain could not be loaded", TextAt("Label"));
        Assert.StartsWith("Terrain/Island.lua:", TextAt("Card/Note"));
        Assert.Equal("Back to the Playground", TextAt("Card/WayBack/Label"));
        Assert.Null(SceneObject.Find("Curtain"));

        Click("Card/WayBack");
        // All three conditions are needed, since the scene's name may change before the failure
        // screen and the curtain are gone.
        StepUntil(() => Scenes.ActiveName == "Playground" && Failure is null && SceneObject.Find("Curtain") is null);
        Assert.NotNull(Evaluate<SceneObject>(Player));
    }

    [Theory]
    [InlineData("half of itself")]
    [InlineData("100 bytes")]
    [InlineData("0 bytes")]
    [InlineData("random bytes")]
    [InlineData("text")]
    public void A_terrain_database_that_cannot_be_opened_fails_the_visit_and_is_kept(string damage)
    {
        var database = Folders.PrivateData + "/Terrain/Island.vdb";
        StepUntil(Player);
        // The first visit leaves a database on disk, and going back to the Playground leaves the
        // Terrain before the test reads and overwrites that file.
        Visit("Terrain");
        Visit("Playground");
        var whole = File.ReadAllBytes(database);
        // The first two cases are cut from the real file and so keep its true beginning; the slice
        // of 100 bytes throws if the file is shorter than that.
        var damaged = damage switch
        {
            "half of itself" => whole[..(whole.Length / 2)],
            "100 bytes" => whole[..100],
            "0 bytes" => Array.Empty<byte>(),
            "random bytes" => RandomBytes(whole.Length),
            _ => "This is no voxel database.\n"u8.ToArray(),
        };
        File.WriteAllBytes(database, damaged);

        // The listener must be there before the journey starts. It sets the global heard, which is
        // nil until then, so that the test can wait for it and compare the scene and the reason in
        // one string.
        Run("EventManager.Listen(EventManager.Event.SceneLoadFailed, function(scene, why) heard = scene .. ': ' .. why end)");
        Run("require('Travel').to('Terrain')");
        StepUntil(() => Failure is not null);
        // A file that still begins like a database is reported as damaged; an empty one, random
        // bytes and text are not taken for a database at all.
        var reason = damage is "half of itself" or "100 bytes" ? "is damaged" : "is not a voxel database";
        StepUntil("heard");
        Assert.Equal($"Terrain: '{database}' {reason}", Evaluate<string>("heard"));
        Assert.Equal("The Terrain could not be loaded", TextAt("Label"));
        Assert.StartsWith($"'{database}' {reason}. Move it away", TextAt("Card/Note"));
        Assert.Null(SceneObject.Find("Curtain"));
        // The player's file must be left byte for byte as it was. The same is checked after the
        // way back, because leaving or reloading a scene could write to it too.
        Assert.Equal(damaged, File.ReadAllBytes(database));

        Click("Card/WayBack");
        StepUntil(() => Scenes.ActiveName == "Playground" && Failure is null && SceneObject.Find("Curtain") is null);
        Assert.NotNull(Evaluate<SceneObject>(Player));
        Assert.Equal(damaged, File.ReadAllBytes(database));
    }

    /// <summary>Clicks what the player sees, once it has been laid out.</summary>
    private void Click(string path)
    {
        Step();
        new User(this).Click(Failure!.Transform.Find(path)!);
    }

    /// <summary>
    /// The fixed seed gives the same bytes in each run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(22).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// The scene's name is not enough to tell that the visit has begun: the module may still hold
    /// the player of the scene just left, so the object must also exist and not be destroyed.
    /// </summary>
    private void Visit(string scene)
    {
        Run($"require('Travel').to('{scene}')");
        StepUntil($"GameUtil.GetSceneName() == '{scene}' and {Player} and not {Player}.IsDestroyed");
    }

    private string TextAt(string path) => Failure!.Transform.Find(path)!.SceneObject.GetComponent<Text>()!.Value;

    /// <summary>Installs the sample as if from a server whose Playground was cut off half-way.</summary>
    private static void PublishBrokenPlayground()
    {
        InstallAsUpdate(new TestContent(), "published");
        BreakInstalledScene("Playground");
    }

    /// <summary>The sample with a few kilobytes of templates in its props, one of which the Playground places.</summary>
    private static TestContent BombedPlayground()
    {
        var playground = File.ReadAllText(Path.Combine(Repository.Content, "scenes/Playground.json"));
        // The new entry goes before the first object of the array, hence the comma at its end. If
        // this text is not in the scene, Replace changes nothing, and the test waits for a failure
        // that does not come.
        const string Objects = "\"objects\": [";
        var content = new TestContent
        {
            ["scenes/Playground.json"] = playground.Replace(
                Objects, Objects + "\n    " + """{ "name": "Bomb", "template": "Props/Bomb0" },""", StringComparison.Ordinal),
        };
        foreach (var (path, text) in TemplateBomb.Files("Props"))
            content[path] = text;
        return content;
    }
}
