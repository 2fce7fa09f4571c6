/*
 * Loads templates, bundles and scenes from a small set of content and checks what C# callers and
 * scripts get when that works and when it fails. Content holds a shop whose template nests one
 * from another folder, and the files of TemplateBomb for the object limit. The scene tests start a
 * load from a script, step until a script global or the log shows its end, then compare the scene,
 * the log and the bundles still cached.
 */
namespace Corvane.Client.Tests;

public sealed class BundleManagerTests() : ClientTest(Content)
{
    private static readonly TestContent Content = WithBombs(new()
    {
        ["res/Shop/Till.template.json"] = """{ "template": "Shop/Parts/Drawer" }""",
        ["res/Shop/Parts/Drawer.template.json"] = """{ "children": [{ "name": "Coin" }] }""",
        ["scenes/Shop.json"] = """{ "objects": [{ "template": "Shop/Till" }] }""",
    });

    private string LastEvent => Evaluate<string>("raisedEvents[#raisedEvents]");

    /// <summary>
    /// Cuts the asset root off each key, so that tests can compare paths relative to it.
    /// </summary>
    private static IEnumerable<string> Cached =>
        CorvaneABManager.sharedInstance.AbCacheDic.Keys.Select(path => path[Game.GetAssetPath().Length..]);

    [Fact]
    public void An_asset_path_ignores_case_and_an_asset_name_does_not()
    {
        var till = Game.LoadAsset<Template>("SHOP", "Till");

        // Till is just a reference to Drawer, so finding Coin shows that the nested template was
        // resolved from its own bundle.
        Assert.NotNull(till!.Instantiate().Transform.Find("Coin"));
        Assert.Same(till, Game.LoadAsset<Template>("shop", "Till"));
        Assert.Null(Game.LoadAsset<Template>("Shop", "till"));
    }

    [Fact]
    public void A_bundle_that_the_manifest_does_not_list_is_an_error_and_from_then_on_no_bundle()
    {
        var path = Game.GetResPath() + "../../../etc/passwd.ab";

        Assert.Throws<ContentException>(() => Game.GetAssetBundleByPath(path));
        // The first request throws and the failure is remembered, so a repeated one gets null.
        Assert.Null(Game.GetAssetBundleByPath(path));
        Assert.Contains("lists no such bundle", ErrorOf("GameUtil.LoadAssets('Nowhere', 'Till', false, nil, 6)"));
    }

    /// <summary>
    /// In the first two cases the callback must not run. In the last the script instantiates what
    /// its callback was given, so the limit has to hold there too.
    /// </summary>
    [Theory]
    [InlineData("GameUtil.LoadAssets('Shop/Bombs', 'Bomb0', false, function() called = true end, 6)")]
    [InlineData("GameUtil.LoadAssets('Shop/Bombs', 'Bomb0', false, function() called = true end, 0)")]
    [InlineData("GameUtil.LoadAssets('Shop/Bombs', 'Bomb0', false, function(bomb) called = bomb end, 9) called:Instantiate()")]
    public void A_script_that_instantiates_millions_of_objects_gets_an_error_that_names_the_template(string source)
    {
        Step();
        var objects = Scenes.AllObjects().Count();

        var error = ErrorOf(source);

        Assert.Contains("res/shop/bombs.ab/Bomb0.template.json:1: this template makes more than 100000 objects", error);
        Assert.False(Evaluate<bool>("called == true"));
        // The count is taken after a step both times, so objects that come or go at the end of a
        // frame do not blur the comparison.
        Step();
        Assert.Equal(objects, Scenes.AllObjects().Count());
    }

    [Fact]
    public void A_scene_reports_each_percent_in_a_frame_of_its_own_and_leaves_only_its_needs_loaded()
    {
        // The assert fails if two reports share a frame. A failing progress function does not stop
        // a load, so it is the empty error log at the end that would give it away.
        Run("""
            reports, frames = {}, {}
            GameUtil.LoadScene("Shop", function(progress)
                assert(not frames[Engine.Time.Frame])
                frames[Engine.Time.Frame] = true
                table.insert(reports, progress)
            end, function() arrived = GameUtil.GetSceneName() end)
            """);

        StepUntil("arrived == 'Shop'");
        Assert.Equal(Enumerable.Range(1, 100).Select(percent => percent / 100.0), Evaluate<double[]>("reports").Distinct());
        Assert.Superset(new HashSet<string> { "res/shop.ab", "res/shop/parts.ab" }, Cached.ToHashSet());
        // The scene's own bundle is dropped once the scene stands, while the bundles its templates
        // came from stay.
        Assert.DoesNotContain("scenes/shop.ab", Cached);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Without_a_progress_function_a_scene_still_ends_with_one_call_of_its_completion_function()
    {
        Run("arrivals = 0 GameUtil.LoadScene('Shop', nil, function() arrivals = arrivals + 1 end)");

        StepUntil("arrivals > 0");
        // A second call of the completion function could come some frames later, so the count is
        // read after five more.
        Step(5);

        Assert.Equal((1, "Shop"), (Evaluate<int>("arrivals"), Game.GetSceneName()));
    }

    [Fact]
    public void A_scene_that_fails_after_start_up_is_logged_and_the_game_goes_on()
    {
        Run("GameUtil.LoadScene('Atlantis', nil, function() arrived = true end)");

        // The completion function is not called for a failed load, so the log is what the test
        // waits for.
        StepUntil(() => Log.Errors.Count > 0);
        Assert.Contains("scenes/atlantis.ab", Assert.Single(Log.Errors));
        Assert.EndsWith(
            "there is no scene \"Atlantis\"; " +
            "the scenes are \"CorvaneLoginScene\", \"Playground\", \"Shop\", \"Terrain\" and \"Workshop\".",
            Log.Errors[0]);
        Assert.Equal((false, false), (Evaluate<bool>("arrived == true"), Application.IsQuitting));
        Assert.Matches("^22 Atlantis .*scenes/atlantis.ab: there is no scene \"Atlantis\"", LastEvent);
    }

    [Fact]
    public void A_scene_with_broken_json_tells_the_scripts_which_and_why_and_the_old_scene_goes_on()
    {
        // This Main.lua collects the arguments of each event as one line of text, which LastEvent
        // reads back.
        var main = Content.WithDefault("Lua/Main.lua", """
            raisedEvents = {}
            EventManager = { CallEvents = function(...) table.insert(raisedEvents, table.concat({ ... }, " ")) end }
            function Main() end
            """);
        InstallAsUpdate(main, "published");
        // The order matters: the scene is damaged in the installed copy, so that copy must exist
        // first, and the restart makes the client run from it.
        BreakInstalledScene("Shop");
        Restart();
        Run("GameUtil.LoadScene('Shop', function() end, function() arrived = true end)");

        StepUntil("#raisedEvents > 0");
        Assert.Matches("^22 Shop .*scenes/shop.ab/Shop.scene.json", LastEvent);
        Assert.Equal((false, "CorvaneLoginScene"), (Evaluate<bool>("arrived == true"), Game.GetSceneName()));
        Assert.Contains("Shop.scene.json", Assert.Single(Log.Errors));
    }

    private static TestContent WithBombs(TestContent content)
    {
        foreach (var (path, text) in TemplateBomb.Files("Shop/Bombs"))
            content[path] = text;
        return content;
    }
}
