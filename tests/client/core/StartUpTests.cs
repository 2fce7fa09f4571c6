/*
 * Checks how the client starts and restarts, what survives scripts that destroy things or fail,
 * and in which order a frame does its work. Nearly all tests create their own ClientTest and
 * dispose of it at the end, while Game reads the current manager through a static property. The
 * usual course is to run a script, step some frames, then look at the scene and at a log that
 * should hold no errors.
 */
using Corvane.Engine.UI;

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
        // The window hangs under the manager's root, which a restart empties, while the manager
        // itself must remain the same object and not be joined by a second one.
        var window = new SceneObject("Window");
        window.Transform.SetParent(Game.RootTrm);

        client.Restart();

        Assert.Same(manager, Assert.Single(Scenes.FindComponents<CorvaneGameManager>()));
        Assert.Single(Scenes.FindComponents<Engine>());
        Assert.True(window.IsDestroyed);
        Assert.Empty(client.Log.Errors);
    }

    /// <summary>
    /// The old scripts stop time, ask for a restart in each frame, or ask for another scene after
    /// the restart. None of these may hold up the restart or outlast it.
    /// </summary>
    [Theory]
    [InlineData("Engine.Time.Scale = 0 GameUtil.ReStart()")]
    [InlineData("function Update() GameUtil.ReStart() end")]
    [InlineData("GameUtil.ReStart() GameUtil.LoadScene('Playground', nil, nil)")]
    public void A_restart_ends_in_the_login_scene_whatever_the_old_scripts_do_in_their_last_frames(string lastWords)
    {
        using var client = new ClientTest();
        // A restart brings a new script manager, so a change of this reference marks the point
        // where the old scripts are gone.
        var oldScripts = Game.luaMgr;
        client.Log.Clear();

        client.Run(lastWords);
        client.StepUntil(() => Game.luaMgr != oldScripts);
        // Another second gives a scene load left over from the old scripts time to show itself in
        // the log.
        client.StepFor(1);

        Assert.Equal("CorvaneLoginScene", Game.GetSceneName());
        Assert.DoesNotContain(client.Log.Lines, line => line.Contains("playground.ab"));
        Assert.Empty(client.Log.Errors);
    }

    [Theory]
    [InlineData(
        "Engine.SceneObject.Find('GameManager'):Destroy()",
        "\"GameManager\" lives until the application ends: it cannot be destroyed.")]
    [InlineData(
        "Engine.SceneObject.Find('GameManager'):DestroyNow()",
        "\"GameManager\" lives until the application ends: it cannot be destroyed.")]
    [InlineData("Engine.SceneObject.Find('GameManager').Components[2]:Destroy()", "its CorvaneGameManager cannot be destroyed.")]
    [InlineData(
        "Engine.SceneObject.Find('GameManager'):SetActive(false)",
        "\"GameManager\" lives until the application ends: it cannot be deactivated.")]
    [InlineData(
        "Engine.SceneObject.Find('GameManager').Components[2].Enabled = false",
        "its CorvaneGameManager cannot be disabled.")]
    [InlineData(
        "Engine.SceneObject.Find('GameManager').Transform.Parent = Engine.SceneObject.New().Transform",
        "it cannot be moved.")]
    [InlineData("Engine.SceneObject.Find('GameManager/SoundManager/BgmAudioSource'):Destroy()", "\"BgmAudioSource\" lives until")]
    [InlineData(
        "Engine.SceneObject.Find('Engine'):Destroy()",
        "\"Engine\" lives until the application ends: it cannot be destroyed.")]
    [InlineData(
        "for _, object in ipairs(Engine.Scenes.AllObjects()) do object:Destroy() end",
        "lives until the application ends")]
    public void What_the_client_cannot_do_without_is_refused_to_a_script_and_the_scripts_run_on(string script, string expected)
    {
        using var client = new ClientTest();
        client.Run("ticks = 0 function Update() ticks = ticks + 1 end");

        var error = client.ErrorOf("\n" + script);
        client.Step(3);

        Assert.StartsWith("test.lua:2: ", error);
        Assert.Contains(expected, error);
        // Three steps and three ticks: the refusal has not stopped the script's Update.
        Assert.Equal(3, client.Evaluate<int>("ticks"));
        Assert.True(Game.IsInEffect);
        Assert.Empty(client.Log.Errors);
    }

    [Fact]
    public void A_script_that_clears_the_scene_leaves_what_lives_until_the_end_and_runs_on()
    {
        using var client = new ClientTest();
        // Fetched before the clearing, so the check below covers the very sound sources that
        // existed then.
        var sound = Game.GetSoundManager();
        client.Run("""
            ticks = 0 function Update() ticks = ticks + 1 end
            for _, object in ipairs(Engine.Scenes.AllObjects()) do
                if not object.LivesUntilQuit then object:Destroy() end
            end
            """);

        client.Step(3);

        Assert.Equal(3, client.Evaluate<int>("ticks"));
        Assert.Empty(Scenes.FindComponents<StartGameLogic>());
        Assert.All<Component>([Game, Engine.Instance!, .. sound.EffectAudioSource], part => Assert.True(part.IsInEffect));
        Assert.Empty(client.Log.Errors);

        // A relaunch replaces even what outlived the clearing.
        client.Relaunch();
        Assert.NotSame(sound, Game.GetSoundManager());
    }

    [Fact]
    public void Name_boards_follow_what_the_scripts_moved_in_the_same_frame_and_go_on_without_scripts()
    {
        using var client = new ClientTest();
        var (target, board) = (new SceneObject("Target"), new SceneObject("Board"));
        BillBoardApi.CreateBillBoard(target, board, Vector3.Up, 0);
        client.Run("""
            local target = Engine.SceneObject.Find("Target").Transform
            function Update() target.Position = target.Position + Engine.Vector3.Forward end
            """);

        client.Step();
        // The script moved the target by (0, 0, 1) in this same frame, so the board can stand here
        // only if boards are placed after the scripts have run; the 1 in Y is the offset given
        // above.
        Assert.Equal(new Vector3(0, 1, 1), board.Transform.Position);

        // This closes the Lua state, but the manager object stays, and boards must not depend on
        // scripts being there.
        Game.ClearAssets();
        target.Transform.Position = new Vector3(5, 0, 0);
        client.Step();

        Assert.Equal(new Vector3(5, 1, 0), board.Transform.Position);
        Assert.Null(Game.luaMgr!.lua);
        Assert.Empty(client.Log.Errors);
    }

    [Fact]
    public void A_script_frame_that_fails_every_time_leaves_the_camera_and_the_name_boards_running()
    {
        using var client = new ClientTest();
        var (target, board) = (new SceneObject("Target"), new SceneObject("Board"));
        BillBoardApi.CreateBillBoard(target, board, Vector3.Up, 0);
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        CameraServiceApi.InitCamera(camera, target);
        client.Run("function Update() error('broken frame') end");
        client.Log.Clear();

        target.Transform.Position = new Vector3(5, 0, 0);
        client.Step();
        // The first step lets the camera settle behind the target. The second then moves the
        // target from x 5 to 7, and the camera must shift by the same 2.
        var cameraBefore = camera.Transform.Position;
        target.Transform.Position = new Vector3(7, 0, 0);
        client.Step();

        Assert.Equal(new Vector3(7, 1, 0), board.Transform.Position);
        Assert.Equal(new Vector3(2, 0, 0), camera.Transform.Position - cameraBefore);
        // One error for each of the two steps: the failing function is called again in the next
        // frame.
        Assert.Equal(2, client.Log.Errors.Count(line => line.Contains("broken frame")));
    }

    [Fact]
    public void The_water_layer_is_an_index_where_the_other_layer_members_are_masks()
    {
        using var client = new ClientTest();
        var characters = new[] { "Avatar", "OtherAvatar", "Npc", "Pet" }.Select(Layers.IndexOf);

        // The index is 2 and the mask 1 << 2 = 4. Used as a mask, the index 2 would mean layer 1,
        // so the two must not be swapped.
        Assert.Equal((2, 1 << 2), (KVDefine.waterLayer, KVDefine.waterMaskLayer));
        Assert.Equal(1 << Layers.IndexOf("Pet"), KVDefine.petLayer);
        Assert.DoesNotContain(characters, index => Layers.Contains(KVDefine.ignoreAvatarLayer, index));
        Assert.True(Layers.Contains(KVDefine.ignoreAvatarLayer, KVDefine.waterLayer));
    }

    [Fact]
    public void A_progress_function_that_fails_does_not_cost_the_scene_its_completion()
    {
        using var client = new ClientTest();

        // An error in the progress function must not end the load, or the wait for "arrived" would
        // not succeed.
        client.Run("GameUtil.LoadScene('Playground', function() error('bar') end, function() arrived = true end)");
        client.StepUntil("arrived");

        Assert.Equal("Playground", Game.GetSceneName());
    }

    [Fact]
    public void A_resizer_sets_the_design_size_on_its_first_frame()
    {
        // A bare engine is enough here, since the resizer needs neither the client nor its
        // scripts.
        using var engine = new EngineTest();
        var scaler = new SceneObject().AddComponent<Scaler>();
        scaler.SceneObject.AddComponent<GameUIResizer>();

        engine.Step();

        Assert.Equal(new Vector2(1920, 1080), scaler.DesignSize);
    }
}
