/*
 * Drives the debug console the way a player does: keys and clicks go through `user`, and the
 * outcome is read back from labels, rows and notices in the scene. The helpers at the bottom look
 * the panel up afresh on each use, so a test must open the console before it calls `Panel`, `Part`
 * or `Entry`. `Entries` goes round the panel and sets the option object directly. The script error
 * tests make Lua fail for a known number of frames, then compare the notice or the log page with
 * that number.
 */
using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

public sealed class DebugConsoleTests : ClientTest
{
    private readonly User user;

    /// <summary>
    /// A field initializer may not use `this`, which the user needs in order to act on the running
    /// test, so the field is set here.
    /// </summary>
    public DebugConsoleTests() => user = new User(this);

    /// <summary>
    /// Read anew at each use, so after `Relaunch` it gives the object that is in the list by then.
    /// The cast throws if something other than an `SROption` comes first.
    /// </summary>
    private static SROption Entries => (SROption)DebugOptions.SROptionsList[0];

    /// <summary>
    /// Both values are static and would outlive the test. One test installs a hook and another ends
    /// with logging switched off, so they are put back here for whichever test comes next.
    /// </summary>
    public override void Dispose()
    {
        (ISRDebugExtend.instance, LogService.EnableLog) = (null, true);
        base.Dispose();
    }

    [Fact]
    public void F1_shows_the_options_by_category_and_hides_them_again()
    {
        user.Strike(Key.F1);

        // The category's title comes first, then each entry's label, followed by its value where
        // that is shown as text. `Log` is a switch, so only its label appears.
        Assert.Equal(["Version", "AppVer", "88", "ResVer", "0", "Log"], TextsOf("Version"));
        Assert.Equal(
            ["Water", "FindWaterMaterial", "NormalMap", "SimpleNormalMap", "Caustics", "Waves", "DisableWavesPs", "Refraction"],
            TextsOf("Water"));
        user.Click(Entry<Toggle>("GoogleSDKTestModeState"));
        Assert.True(GameUtil.GetTestDeviceState());

        user.Strike(Key.F1);
        Assert.Empty(Scenes.FindComponents<OptionsPanel>());
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Escape_closes_the_console_once_it_has_ended_the_typing_in_a_field()
    {
        user.Strike(Key.F1);
        user.Click(Entry<InputField>("ServerUrl"));
        Assert.True(EventSystem.IsTyping);

        // The first Escape is used up by the field: typing ends while the console stays open. Only
        // the second one, with no field active, closes it.
        user.Strike(Key.Escape);
        Assert.Equal((true, false), (DebugConsole.Current.IsOpen, EventSystem.IsTyping));

        user.Strike(Key.Escape);
        Assert.False(DebugConsole.Current.IsOpen);
        Assert.Empty(Scenes.FindComponents<OptionsPanel>());
    }

    [Fact]
    public void The_typed_address_goes_to_the_scripts_even_when_it_is_empty()
    {
        user.Strike(Key.F1);
        // This first click comes before anything is typed, so its event ends after the space: "7
        // ". The click after the typing gives "7 host:1".
        user.Click(Entry<Button>("ChangeUrl"));
        user.Click(Entry<InputField>("ServerUrl"));
        user.Type("host:1");
        user.Click(Entry<Button>("ChangeUrl"));

        Assert.Equal(["7 ", "7 host:1"], Events);
    }

    [Fact]
    public void The_log_switch_is_stored()
    {
        Entries.Log = true;
        // The new launch has to get the switch from the settings store, where true is kept as 1.
        // Without it the test would only read back the value just set in memory.
        Relaunch();
        Assert.Equal((true, 1), (Entries.Log, SettingsStore.GetInt("Log")));

        Entries.Log = false;
        // Switching off reaches `LogService` at once, without a relaunch.
        Assert.False(LogService.EnableLog);
        Relaunch();
        Assert.False(Entries.Log);
    }

    [Fact]
    public void Water_switches_change_only_the_first_water_and_move_on_when_it_is_gone()
    {
        // With no water in the scene the assignment has nothing to change, and the switch goes on
        // reading false.
        Entries.Waves = true;
        Assert.False(Entries.Waves);
        var shared = BuiltIn.Load<Material>("Materials/Water")!;
        var (first, second) = (new SceneObject().AddComponent<MeshRenderer>(), new SceneObject().AddComponent<MeshRenderer>());
        first.SharedMaterial = second.SharedMaterial = shared;

        // Both renderers start with the same material, whose waves are on. Afterwards the keyword
        // is off for the first and still on in `shared`, so the first must have been given a
        // material of its own, and the second is untouched.
        Entries.Waves = false;
        Assert.Equal((false, true), (first.SharedMaterial.IsKeywordEnabled("_WAVES"), shared.IsKeywordEnabled("_WAVES")));

        // Hiding the first water does not make the switches look for another: false is still the
        // first one's value. Only `FindWaterMaterial` moves on to the second, whose waves are
        // still on.
        first.SceneObject.SetActive(false);
        Assert.False(Entries.Waves);
        Entries.FindWaterMaterial();
        Assert.True(Entries.Waves);

        // Once the water in use is destroyed and no other is left, the switch reads false as it
        // did at the start.
        second.SceneObject.DestroyNow();
        Assert.False(Entries.Waves);
    }

    [Fact]
    public void A_click_on_a_water_switch_changes_the_picture()
    {
        using var window = new TestWindow(640, 360);
        Run("GameUtil.LoadScene('Playground', nil, function() loaded = true end)");
        StepUntil("loaded");
        var water = Scenes.FindComponents<MeshRenderer>().First(each => each.SharedMaterial?.Shader.Name == "StylizedWater");
        Camera.Main!.Transform.Position = water.Transform.Position + new Vector3(0, 4, -5);
        Camera.Main.Transform.LookAt(water.Transform.Position);
        // Stops the animation of the water. Otherwise the picture would change between captures,
        // and the exact comparison with 0 below could not hold.
        Time.Scale = 0;
        // Closes the console again before the capture, so that the panel itself does not count as
        // a difference.
        Texture PictureAfterAClick()
        {
            user.Strike(Key.F1);
            user.Click(Entry<Toggle>("Caustics"));
            user.Strike(Key.F1);
            return window.Capture();
        }

        Step();
        var usual = window.Capture();

        // The first click flips the caustics and must change the picture visibly, but not nearly
        // all of it. The second click flips them back, so the picture must equal the usual one
        // exactly.
        Assert.InRange(PictureAfterAClick().DifferenceFrom(usual), 0.03, 0.9);
        Assert.Equal(0, PictureAfterAClick().DifferenceFrom(usual));
    }

    [Fact]
    public void The_quality_panel_takes_the_consoles_place()
    {
        DeviceQualityService.Instance.Init(true);
        user.Strike(Key.F1);
        user.Click(Entry<Button>("ShowQualityPanel"));

        Assert.Equal((false, true), (DebugConsole.Current.IsOpen, DebugDeviceQualityLevel.Instance!.IsInEffect));
    }

    [Fact]
    public void A_hook_gets_its_cursor_back_and_makes_the_ping_panel()
    {
        var hook = new Hook { Cursor = (false, CursorLock.HeldInPlace) };
        // The hook has to be in place before F1, because the cursor state to be given back is the
        // one from the moment of opening.
        ISRDebugExtend.instance = hook;
        user.Strike(Key.F1);
        // Changes the cursor while the console is open. Without this, the last assertion would
        // pass even if closing restored nothing.
        hook.Cursor = (true, CursorLock.Free);

        user.Click(Entry<Toggle>("PingPanel"));
        Assert.NotNull(SceneObject.Find("Pings"));
        user.Click(Entry<Toggle>("PingPanel"));
        Assert.Null(SceneObject.Find("Pings"));

        user.Click(Entry<Button>("Close"));
        Assert.Equal((false, CursorLock.HeldInPlace), hook.Cursor);
    }

    [Fact]
    public void Each_script_error_that_is_logged_counts_in_the_notice()
    {
        // Neither an error that the script itself caught nor one logged from C# counts as a script
        // error, so no notice appears.
        ErrorOf("error('caught by the script')");
        LogService.LogError("not from a script");
        Step();
        Assert.Empty(Notices);

        Assert.Throws<LuaException>(() => Run("error('the chest is locked')"));
        Step();
        Assert.Equal("1 script error", Notices.Single().Label.Value);

        // `Update` runs once a frame and indexes a nil local, so three steps add three errors to
        // the one above: 1 + 3 = 4. It is removed before the last step so that this step adds
        // none.
        Run("function Update() local chest; print(chest.gold) end");
        Step(3);
        Run("Update = nil");
        Step();
        Assert.Equal("4 script errors", Notices.Single().Label.Value);
    }

    [Fact]
    public void A_click_on_the_notice_opens_the_console_on_its_log_with_errors_marked()
    {
        var download = new Thread(() => EngineConsole.Warning("from another thread"));
        download.Start();
        // Waiting for the thread puts the warning in the log before the step, and so before the
        // lines that follow.
        download.Join();
        Step();
        Run("print('all is well')");
        Assert.Throws<LuaException>(() => Run("error('the chest is locked')"));
        Step();

        user.Click(Notices.Single().Button);

        Assert.True(DebugConsole.Current.IsShowingLog);
        Assert.Empty(Notices);
        var lines = LogLines.ToList();
        Assert.Contains(("all is well", false), lines);
        Assert.Contains(("<color=#FFB400>from another thread</color>", false), lines);
        var (error, isMarked) = lines.Last();
        Assert.StartsWith("<color=red>test.lua:1: the chest is locked", error);
        Assert.True(isMarked);
        // The warning is coloured but not marked; the script error is the only marked line.
        Assert.Equal(1, lines.Count(line => line.IsMarked));

        user.Click(Panel.OptionsTab);
        Assert.NotNull(Entry<Toggle>("GoogleSDKTestModeState"));
        // The rows stay in the tree behind the options page, but they are not active in the scene,
        // so `LogLines` leaves them out.
        Assert.Empty(LogLines);
        user.Click(Entry<Button>("Close"));
        Assert.Empty(Notices);
    }

    [Fact]
    public void The_notice_counts_the_errors_since_the_log_was_last_in_sight_and_a_restart_of_the_scripts_clears_it()
    {
        // Causes exactly `frames` errors, one for each step. The extra step after `Update` is
        // removed adds none and lets the notice catch up.
        void FailFor(int frames)
        {
            Run("function Update() error('the chest is locked') end");
            Step(frames);
            Run("Update = nil");
            Step();
        }

        FailFor(2);
        Assert.Equal("2 script errors", Notices.Single().Label.Value);

        user.Click(Notices.Single().Button);
        // These three errors arrive while the log is open, so they count as seen and leave no
        // notice after closing.
        FailFor(3);
        user.Strike(Key.F1);
        Assert.Empty(Notices);

        FailFor(1);
        Assert.Equal("1 script error", Notices.Single().Label.Value);
        user.Strike(Key.F1); // on the log, the page that it showed last
        user.Strike(Key.F1);
        Assert.Empty(Notices);

        FailFor(4);
        Assert.Equal("4 script errors", Notices.Single().Label.Value);
        // The four unseen errors are dropped with the old scripts: the next failure gives 1, not
        // 5.
        Restart();
        Assert.Empty(Notices);
        FailFor(1);
        Assert.Equal("1 script error", Notices.Single().Label.Value);
    }

    [Fact]
    public void A_repeated_error_is_one_line_with_its_count_and_leaves_the_scripts_own_lines_on_the_page()
    {
        const string Error = "<color=red>test.lua:1: attempt to index local 'chest' (a nil value)";
        // Each frame prints a new line and then repeats the same error. The error's line follows
        // "frame 1", so frame 99 pushes out only that first line and the error reaches 99. Frame
        // 100's line then pushes the error off the page, and a new one counts frames 100 to 150,
        // which is 51.
        Run("frames = 0 function Update() frames = frames + 1 print('frame ' .. frames) local chest; print(chest.gold) end");
        Step(150);
        Run("Update = nil");
        user.Strike(Key.F1);
        user.Click(Panel.LogTab);
        StepFor(0.3);

        // A line that has gone off the page is counted no further: the error begins a new one, in sight.
        var lines = LogLines.ToList();
        Assert.Equal(99, lines.Count);
        var (error, isMarked) = Assert.Single(lines, line => !line.Text.StartsWith("frame ", StringComparison.Ordinal));
        Assert.True(isMarked);
        Assert.StartsWith($"{Error} (51 times)\nstack traceback:", error);
        Assert.Equal("frame 150", lines[^1].Text);

        // The handler still has both runs of the error, 99 + 51 = 150, although the page shows
        // only the second. Comparing the first line of the text leaves out the stack trace.
        var kept = LogServiceHandler.Instance.GetLogs([LogServiceType.Error], [LogTerminalType.Client]);
        Assert.Equal([$"{Error} (99 times)", $"{Error} (51 times)"], kept.Select(item => item.logstr!.Split('\n')[0]));
    }

    [Fact]
    public void The_log_page_keeps_the_newest_line_in_sight_and_shows_what_comes_while_it_is_open()
    {
        for (var i = 1; i <= 150; i++)
            EngineConsole.Info($"line {i}");
        user.Strike(Key.F1);
        user.Click(Panel.LogTab);

        // Logged while the page is open: it must appear as the last row, push out an older line
        // and keep the view at the lower end, where the vertical position is 0.
        EngineConsole.Error("a late failure");
        StepFor(0.3);

        Assert.Equal(99, LogLines.Count());
        Assert.Equal(("<color=red>a late failure</color>", true), LogLines.Last());
        Assert.Equal(0, Panel.LogPage.SceneObject.RequireComponent<ScrollView>().NormalizedPosition.Y, tolerance: 0.01);
    }

    /// <summary>
    /// `Single` throws when the console is closed, and also if two panels were ever open together.
    /// </summary>
    private static OptionsPanel Panel => Scenes.FindComponents<OptionsPanel>().Single();

    private static IEnumerable<ScriptErrorNotice> Notices => Scenes.FindComponents<ScriptErrorNotice>();

    /// <summary>
    /// Gives the rows in view from oldest to newest, with the state of the mark beside each label.
    /// The query runs again on every enumeration, so a test that checks several things takes one
    /// list first.
    /// </summary>
    private static IEnumerable<(string Text, bool IsMarked)> LogLines =>
        from row in Part("Lines").Transform.Children.ToArray()
        where row.SceneObject.IsActiveInScene
        select (row.Find("Label")!.SceneObject.RequireComponent<Text>().Value, row.Find("Mark")!.SceneObject.IsActive);

    /// <summary>
    /// Finds the first object of that name under the panel and throws if there is none. Entries are
    /// therefore addressed by object name, not by the label on screen.
    /// </summary>
    private static SceneObject Part(string name) =>
        Scenes.FindComponents<OptionsPanel>().Single().SceneObject.SelfAndDescendants().First(each => each.Name == name);

    /// <summary>
    /// The `!` only quiets the compiler: if the object has no control of this type below it, the
    /// caller gets null.
    /// </summary>
    private static T Entry<T>(string name) where T : Control => Part(name).FindComponentBelow<T>()!;

    private static IEnumerable<string> TextsOf(string category) =>
        Part(category).FindComponentsBelow<Text>().Select(text => text.Value);

    /// <summary>
    /// Keeps the cursor state in a field, so that a test can set it and read it without touching
    /// the real cursor.
    /// </summary>
    private sealed class Hook : ISRDebugExtend
    {
        public (bool IsVisible, CursorLock Lock) Cursor;

        public override bool GetCursorVisible() => Cursor.IsVisible;

        public override void SetCursorVisible(bool visible) => Cursor.IsVisible = visible;

        public override CursorLock GetCursorLockMode() => Cursor.Lock;

        public override void SetCursorLockMode(CursorLock cursorLockMode) => Cursor.Lock = cursorLockMode;

        public override SceneObject CreatePanelPing() => new("Pings");
    }
}
