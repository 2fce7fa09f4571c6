/*
 * Tests the remaining GameUtil functions: conversions, stored numbers, object hierarchies, the
 * mask layer, screen positions of widgets and delayed calls. Simple values are compared right
 * after the call, while effects that need frames are awaited with Step or StepUntil. Functions
 * passed from Lua report through globals such as loaded, heard and done, which the C# side
 * evaluates afterwards. The content set supplies two mask templates, so that one can be told from
 * the other when a replacement is asked for.
 */
using System.Globalization;
using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

public sealed class FacadeTests() : ClientTest(new TestContent
{
    ["res/Masks/Dark.template.json"] = """{ "children": [{ "name": "Dark" }] }""",
    ["res/Masks/Light.template.json"] = """{ "children": [{ "name": "Light" }] }""",
})
{
    // FourByteToInt puts the first argument in the highest byte: 255, 128, 0, 255 is 0xFF8000FF,
    // or 4286578943. Arguments are not cut to a byte, so 256 in the third place gives 65536.
    // GetStrByInt32 takes the high half first and reads both halves as unsigned, so a low half of
    // -1 counts as 4294967295. In GetDoText a bracketed 12 stays one unit, but 1234 is split into
    // single characters.
    [Theory]
    [InlineData("GameUtil.FourByteToInt(255, 128, 0, 255)", "4286578943")]
    [InlineData("GameUtil.FourByteToInt(0, 0, 256, 0)", "65536")]
    [InlineData("GameUtil.IntToColor(0xff0000ff) == Engine.Color.New(1, 0, 0, 1)", "true")]
    [InlineData("GameUtil.GetStrByInt32(1, 0)", "4294967296")]
    [InlineData("GameUtil.GetStrByInt32(0, -1)", "4294967295")]
    [InlineData("GameUtil.GetStrByInt32(-1, 0xffffffff)", "18446744073709551615")]
    [InlineData("GameUtil.ForTimeStampGetDate(1709211900) == os.date('%Y-%m-%d %H:%M', 1709211900)", "true")]
    [InlineData("GameUtil.IsSpecialChar(nil) or GameUtil.IsSpecialChar(' \\t\\n') or GameUtil.IsSpecialChar('a-b')", "false")]
    [InlineData("GameUtil.IsSpecialChar('a/b') and GameUtil.IsSpecialChar('a\\tb')", "true")]
    [InlineData("table.concat(GameUtil.GetDoText('a[12]😀[1234]'), ' ')", "a [12] 😀 [ 1 2 3 4 ]")]
    public void Values_are_converted(string expression, string expected) =>
        Assert.Equal(expected, Evaluate<string>($"tostring({expression})"));

    [Fact]
    public void The_time_is_in_milliseconds()
    {
        var before = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var time = long.Parse(GameUtil.GetTime(), CultureInfo.InvariantCulture);

        // The clock is read before and after the call, so the result must lie between the two
        // whatever the speed of the machine.
        Assert.InRange(time, before, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
    }

    [Fact]
    public void A_stored_number_outlasts_the_application()
    {
        // Relaunch stands between writing and reading, so the number cannot come from memory
        // alone. A name that was never stored gives 0.
        Run("GameUtil.SetPlayerPrefsInt('coins', -7)");
        Relaunch();

        Assert.Equal([-7.0, 0.0], Run("return GameUtil.GetPlayerPrefsInt('coins'), GameUtil.GetPlayerPrefsInt('gems')"));
    }

    [Fact]
    public void Vibration_reaches_the_host_application()
    {
        Run("GameUtil.Handheld_Vibrate()");

        Assert.Contains("The phone vibrates.", Log.Lines);
    }

    [Fact]
    public void A_sign_is_placed_towards_the_camera_and_hidden_from_afar()
    {
        var (sign, post) = (new SceneObject().Transform, new SceneObject());
        Camera.Main!.Transform.Position = new Vector3(10, 0, 0);

        // The sign ends at x 2, between the post at the origin and the camera at x 10, with its
        // forward direction away from the camera. The second call has no target and must leave all
        // this as it is.
        GameUtil.RotateAroundLookAtCamera(sign, post.Transform, 3, new Vector3(1, 0, 0));
        GameUtil.RotateAroundLookAtCamera(sign, null, 5, Vector3.Zero);

        Assert.Equal(new Vector3(2, 0, 0), sign.Position);
        Assert.Equal(0, Vector3.Distance(Vector3.Left, sign.Forward), tolerance: 1e-5);
        // The sign is 2 away from the post: a limit of 1.99 hides it, and a limit of exactly 2
        // still shows it. Within a limit of 9 it stays hidden when it is not wanted.
        Assert.All([(1.99f, true, false), (2f, true, true), (9f, false, false)], step =>
        {
            var (distance, isWanted, isShown) = step;
            GameUtil.ShowObjForDis(sign, post, distance, isWanted);
            Assert.Equal(isShown, sign.SceneObject.IsActive);
        });
    }

    [Fact]
    public void Layers_go_down_a_hierarchy_and_searches_go_up()
    {
        var (top, middle, leaf) = (new SceneObject("Box"), new SceneObject("Lid"), new SceneObject("Box"));
        middle.Transform.SetParent(top.Transform);
        leaf.Transform.SetParent(middle.Transform);
        middle.SetActive(false);

        // The first call reaches the leaf through the inactive middle; the second changes the
        // middle alone.
        GameUtil.SetGoLayers(top, 4, isChangeChild: true);
        GameUtil.SetGoLayers(middle, 5, isChangeChild: false);
        // A missing object and the layer 32, one past the last, each log an error and change no
        // layer. These are the two errors counted below.
        Run("GameUtil.SetGoLayers(nil, 1, true) GameUtil.SetGoLayers(Engine.SceneObject.Find('Box'), 32, true)");

        Assert.Equal((4, 5, 4, 2), (top.Layer, middle.Layer, leaf.Layer, Log.Errors.Count));
        // The leaf is named Box as well, so finding the top shows that the search starts above the
        // given object. Upper and lower case matter.
        Assert.Same(top.Transform, GameUtil.FindParent(leaf.Transform, "Box"));
        Assert.Null(GameUtil.FindParent(leaf.Transform, "lid"));
        Assert.False(GameUtil.isParent(leaf.Transform, top.Transform));
        // The three names are those from the leaf up to the top. The isParent call has to stay the
        // last one before this that logs.
        Assert.Equal(["Box", "Lid", "Box"], Log.Lines.TakeLast(3));
    }

    [Fact]
    public void A_destroyed_object_counts_as_missing_where_that_is_allowed()
    {
        // The node's parent bore the name that is searched for, so nil shows that a destroyed
        // start is treated as none. Likewise the sign must not move, and SetGoLayers must log the
        // error for a missing object instead of throwing.
        Run("""
            local object, sign = Engine.SceneObject.New(), Engine.SceneObject.New().Transform
            local node = object.Transform
            node:SetParent(sign)
            object:DestroyNow()
            assert(GameUtil.FindParent(node, sign.Name) == nil)
            GameUtil.RotateAroundLookAtCamera(sign, node, 1, Engine.Vector3.Up)
            assert(sign.Position == Engine.Vector3.New())
            GameUtil.SetGoLayers(object, 1, true)
            """);

        Assert.Equal(["There is no object to put on a layer."], Log.Errors);
    }

    [Fact]
    public void An_object_has_at_most_one_listener_however_quickly_it_is_switched()
    {
        var ear = new SceneObject();
        // All switches fall into one frame: removing where there is none, adding again right after
        // a removal, and adding twice. The Step lets postponed removals take effect before the
        // count.
        foreach (var isAdded in new[] { false, true, false, true, true })
            GameUtil.AddorRemoveListener(ear, isAdded);
        Step();

        Assert.Single(ear.FindComponentsBelow<AudioListener>());
    }

    [Fact]
    public void The_mask_layer_starts_hidden_outlives_scenes_and_is_replaced_only_on_request()
    {
        // Asking to show the layer before it exists must not make it start visible.
        Run("GameUtil.ShowMaskLayer(true) GameUtil.InitMaskLayer('Masks', 'Dark', false)");
        Assert.False(Game.Transform.Find("_MaskLayer")!.SceneObject.IsActive);

        // The layer exists by now, so InitMaskLayer with false has to keep Dark and its visible
        // state, also through the scene change. The global loaded ends the wait below.
        Run("""
            GameUtil.ShowMaskLayer(true)
            GameUtil.InitMaskLayer("Masks", "Light", false)
            GameUtil.LoadScene("Playground", nil, function() loaded = true end)
            """);
        StepUntil("loaded");
        var dark = Game.Transform.Find("_MaskLayer/Dark")!;
        Assert.True(dark.SceneObject.IsActiveInScene);

        Run("GameUtil.InitMaskLayer('Masks', 'Light', true)");
        Assert.True(dark.IsDestroyed);
        Assert.NotNull(Game.Transform.Find("_MaskLayer/Light"));
    }

    [Fact]
    public void Hit_tests_tell_a_rectangle_a_canvas_and_the_whole_interface_apart()
    {
        var (canvas, other) = (Widgets.Overlay(), Widgets.Overlay());
        var image = canvas.Add<Image>(200, 100, x: 100);
        Step();
        // The image covers x from 640 to 840 and y from 310 to 410, so the second point misses it
        // by 10 to the left.
        var (inside, outside) = (new Vector2(750, 380), new Vector2(630, 380));

        Assert.Equal(new Vector3(640, 310, 0), GameUtil.GetUIPosINScreen(image.Rectangle, false));
        Assert.Equal(new Vector3(200, 100, 0), GameUtil.GetUISizeInScreen(image.Rectangle, false));
        // With true, the corner is taken as a world position and projected by the main camera.
        Assert.Equal(Camera.Main!.WorldToScreen(new Vector3(640, 310, 0)), GameUtil.GetUIPosINScreen(image.Rectangle, true));
        // The result is relative to the centre at (740, 360), so (750, 380) gives (10, 20). The
        // depth of 9 plays no part.
        Assert.Equal(new Vector2(10, 20), GameUtil.ScreenPointToLocalPointInRectangle(image.Rectangle, new Vector3(inside, 9)));
        Assert.Equal((true, false), (GameUtil.IsUi(image.Rectangle, inside), GameUtil.IsUi(image.Rectangle, outside)));
        Assert.Equal((true, false), (GameUtil.IsPointerOverGameObject(inside), GameUtil.IsPointerOverGameObject(outside)));
        Assert.Same(image.SceneObject, GameUtil.GetOverUI(canvas.SceneObject, inside));
        // The point lies on the image, but the image belongs to the other canvas, so a search
        // limited to this one finds nothing.
        Assert.Null(GameUtil.GetOverUI(other.SceneObject, inside));
    }

    [Fact]
    public void A_text_position_is_that_of_the_last_character_that_shows()
    {
        var canvas = Widgets.Overlay();
        // Half the screen as design size doubles everything: the text of 200 by 100 covers 400 by
        // 200 pixels, from x 440 and up to y 460. The ranges below are its upper left corner.
        canvas.SceneObject.AddComponent<Scaler>().DesignSize = Screen.Size / 2;
        var text = canvas.Add<Text>(200, 100);
        Step();
        Vector3 EndOf(string value)
        {
            text.Value = value;
            return GameUtil.GetPosAtTextStr(canvas, text, "o");
        }

        var first = EndOf("o");
        Assert.InRange(first.X, 440, 470);
        Assert.InRange(first.Y, 420, 460);
        // Markup, trailing spaces and line breaks do not show, so they must not move the position.
        Assert.Equal(first, EndOf("<color=#ff0000>o</color> \n"));
        Assert.True(EndOf("o o").X > first.X + 20);
        // The last o begins the third line: the same x as on the first, but more than 70 pixels
        // lower.
        Assert.Equal(first.X, EndOf("one\ntwo\no").X);
        Assert.True(EndOf("one\ntwo\no").Y < first.Y - 70);
        // Without a visible character the position of the text itself is the answer.
        Assert.Equal(text.Transform.Position, EndOf(" "));
    }

    [Fact]
    public void A_field_and_a_looping_list_call_their_script_functions()
    {
        var canvas = Widgets.Overlay();
        var field = canvas.AddInputField<Text>(y: 200);
        var view = canvas.AddScrollView(new Vector2(100, 90), new Vector2(100, 90));
        view.Content!.Add<Image>(100, 50);
        view.SceneObject.AddComponent<LoopingList>();
        // The field was added first, so the scroll view is child 1 of the canvas. Each function
        // notes its calls in heard, under the text, the cell's index or the name click.
        Run("""
            heard = {}
            local field, list = Engine.SceneObject.Find("Canvas/Image"), Engine.SceneObject.Find("Canvas").Transform:GetChild(1)
            GameUtil.InputFieldValueChanged(field:GetComponent(Engine.UI.InputField), function(text) heard[text] = true end)
            GameUtil.AddInputFieldClickEvent(field, function(pointer) heard.click = pointer.Position.y end)
            GameUtil.InitScrollRect(list, 1000, function(cell, index) heard[index] = cell.Parent ~= nil end)
            """);
        Step();

        var user = new User(this);
        user.Click(field);
        user.Type("hi");

        // The click is at 560 because the field lies 200 above the screen's middle at 360. The
        // view is 90 high and its cells 50, so cells 0 and 1 are filled, while cell 9 of the 1000
        // is not.
        Assert.Equal([560.0, true, true, true, null], Run("return heard.click, heard.hi, heard[0], heard[1], heard[9]"));
    }

    [Fact]
    public void Layout_is_done_at_once_and_tasks_call_back_later()
    {
        var text = Widgets.Overlay().Add<Text>(300, 5);
        text.Value = "Tall enough";
        GameUtil.SetContentSizeFitter(text.SceneObject.AddComponent<ContentSizeFitter>(), 1, FitMode.PreferredSize);

        // The assert runs in the same script as the calls, so neither function may be called at
        // once.
        Run("""
            GameUtil.UpdateLayout(Engine.SceneObject.Find("Canvas/Text").Transform, function() laidOut = true end)
            GameUtil.CStartCoroutine(function() waited = true end)
            assert(not laidOut and not waited)
            """);
        // Checked before any Step: the size has to be right already, although the callback is
        // still to come. Only the height is fitted; the width stays 300.
        Assert.Equal(new Vector2(300, text.PreferredHeight), text.Rectangle.Size);

        Step(2);
        Assert.True(Evaluate<bool>("laidOut and waited"));
    }

    [Fact]
    public void Staged_text_shows_one_unit_a_wait_and_then_calls_and_releases_its_function()
    {
        var (text, func) = Stage("a😀[3]");

        // The text is emptied at the start, and each step of 0.11 seconds just passes the wait of
        // 0.1. "[3]" is one unit, so the third step completes the text, calls the function and
        // releases it.
        Assert.All(["", "a", "a😀"], shown =>
        {
            Assert.Equal((shown, false), (text.Value, Evaluate<bool>("done == true")));
            Step(seconds: 0.11);
        });
        Assert.Equal(("a😀[3]", true, false), (text.Value, Evaluate<bool>("done"), func.IsValid));
    }

    // Both cases must end without the call, yet the function has to be released, or its Lua
    // reference would stay held.
    [Theory]
    [InlineData("")]
    [InlineData("never finished")]
    public void Staged_text_that_is_empty_or_loses_its_component_releases_its_function_uncalled(string value)
    {
        var (text, func) = Stage(value);
        text.SceneObject.Destroy();
        StepFor(2);

        Assert.Equal((false, false), (Evaluate<bool>("done == true"), func.IsValid));
        Assert.Empty(Log.Errors);
    }

    // Starts the staged display over an old text, so that the tests can see it cleared. The
    // coroutine takes over the function and has to release it; the tests keep the handle only to
    // ask whether it is still valid.
    private (Text, LuaFunction) Stage(string value)
    {
        var text = Widgets.Overlay().Add<Text>();
        text.Value = "old";
        var func = (LuaFunction)Run("return function() done = true end")[0]!;
        GameUtil.CStartDoTextCoroutine(text, value, 0.1f, func);
        return (text, func);
    }
}
