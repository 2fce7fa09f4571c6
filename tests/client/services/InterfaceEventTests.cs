/*
 * Checks which script functions are called when a user operates the controls, both for bindings
 * made through `EventBind` and for those made through a window's `LuaBehaviour`. The constructor
 * puts one control of each kind on the canvas and shares it with Lua under a global name. The
 * tests bind `note` or a function that calls it, operate the controls, and compare the recorded
 * lines with `TakeHeard`, so the order of calls is checked too.
 */
using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

public sealed class InterfaceEventTests : InterfaceTest
{
    public InterfaceEventTests()
    {
        Share("button", Canvas.AddControl<Button>(x: -400));
        Share("toggle", Canvas.AddControl<Toggle>(x: 400));
        Share("slider", Canvas.AddControl<Slider>(y: -250));
        Share("field", Canvas.AddInputField<Text>(y: 250));
        // The content is 120 units higher than the view, so the 0.5 expected after one turn of the
        // wheel means 60 units.
        Share("view", Canvas.AddScrollView(new Vector2(100), new Vector2(100, 220)));
        Run("window = Engine.SceneObject.New('window'):AddComponent(ScriptFramework.LuaBehaviour)");
    }

    [Fact]
    public void Controls_call_every_function_that_EventBind_gave_them()
    {
        // Unlike the pointer bindings, a second click or toggle function joins the first, and both
        // run in the order of binding. The table given as last argument is handed on: after the
        // object for a button, before the state for a toggle.
        Run("""
            EventBind.AddButtonClick(button.SceneObject, note)
            EventBind.AddButtonClick(button.SceneObject, function(go, data) note(go, data.word) end, { word = "twice" })
            EventBind.AddToggle(toggle.SceneObject, note)
            EventBind.AddToggle(toggle.SceneObject, function(data, isOn) note(data.word, isOn) end, { word = "first" })
            EventBind.AddInputFieldEndEditHandler(field.SceneObject, note)
            """);

        OperateEverything();

        Assert.Equal(["button", "button twice", "true", "first true", "好"], TakeHeard());
    }

    [Fact]
    public void EventBind_ignores_what_is_missing_and_reports_only_the_input_field()
    {
        // Covers a nil object, a destroyed one, a nil function and an object without the needed
        // control. Only the input field binding logs an error for that.
        Run("""
            local gone = Engine.SceneObject.New("gone")
            gone:DestroyNow()
            EventBind.AddButtonClick(nil, note)
            EventBind.AddButtonClick(gone, note)
            EventBind.AddButtonClick(button.SceneObject, nil)
            EventBind.AddToggle(button.SceneObject, note)
            EventBind.AddPointerDownSupport(button.SceneObject, nil)
            EventBind.AddInputFieldEndEditHandler(button.SceneObject, note)
            """);

        OperateEverything();

        Assert.Empty(TakeHeard());
        // The pointer binding adds its component even though the function was nil.
        Assert.True(Evaluate<bool>("button:GetComponent(EventsSupport) ~= nil"));
        Assert.Equal(["button找不到InputField组件"], Log.Errors);
    }

    [Fact]
    public void A_later_pointer_binding_replaces_the_earlier()
    {
        // Binds each kind twice; "replaced" would be heard if the first function were still
        // attached.
        Run("""
            for _, kind in ipairs({ "PointerDown", "PointerUp", "BeginDrag", "Drag", "EndDrag" }) do
                local bind = EventBind["Add" .. kind .. "Support"]
                bind(button.SceneObject, function() note("replaced") end)
                bind(button.SceneObject, function(go, pointer) note(kind, go, pointer.Position.x) end)
            end
            """);

        // The press alone begins no drag, so `BeginDrag` already reports the position after the
        // move, 260. On release, `PointerUp` comes before `EndDrag`.
        User.Press(new Vector2(240, 360));
        User.MoveTo(new Vector2(260, 360));
        User.Release();

        Assert.Equal(
            ["PointerDown button 240", "BeginDrag button 260", "Drag button 260", "PointerUp button 260", "EndDrag button 260"],
            TakeHeard());
    }

    [Fact]
    public void A_window_hears_its_controls_until_it_is_destroyed()
    {
        Step();
        Run("""
            window:AddClickParam1(button.SceneObject, 3, note)
            window:AddTogglesListener(toggle.SceneObject, note)
            window:AddSliderValueChangeEvent(slider.SceneObject, note)
            window:AddSliderValueChangeEvent(slider.SceneObject, function(...) note("again", ...) end)
            window:AddScrollRectValueChangeEvent(view.SceneObject, function(go, position) note(go, position.y) end)
            window:AddInputFieldOnInputKeyBoardActive(field.SceneObject, note)
            window:AddInputFieldOnChangeEvent(field.SceneObject, note)
            window:AddInputFieldSubmitEvent(field.SceneObject, function(go, text) note("submit", go, text) end)
            """);

        // The field is heard four times: when typing starts, at the change of text, when typing
        // ends, and at the submit.
        OperateEverything();
        Assert.Equal(
            ["button 3", "toggle true", "0.5", "again 0.5", "view 0.5", "field true", "field 好", "field false", "submit field 好"],
            TakeHeard());

        // The slider was left at 0.5, where the next click lands as well. Set back to 0, its value
        // changes again, so a listener that survived the window would be heard.
        Run("window:DestroyNow() slider.Value = 0");
        OperateEverything();
        Assert.Empty(TakeHeard());
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_windows_button_is_bound_once_until_its_binding_is_removed()
    {
        // The `EventBind` function does not get in the way of the window's own binding; only a
        // second `AddClick` on the same button is refused.
        Run("go = button.SceneObject window:AddClick(go, note) EventBind.AddButtonClick(go, note)");
        Assert.Contains("bound already", ErrorOf("window:AddClick(go, note)"));
        Assert.Contains("has no Slider", ErrorOf("window:AddSliderValueChangeEvent(go, note)"));

        // `RemoveClick` also takes off the function bound through `EventBind`, as nothing is heard
        // afterwards. The button can then be bound again.
        Run("window:RemoveClick(go) button:Click()");
        Assert.Empty(TakeHeard());

        Run("window:AddClick(go, note) button:Click() window:ClearClick() button:Click()");
        Assert.Equal(["button"], TakeHeard());
    }

    [Fact]
    public void A_listener_that_clicks_its_own_button_fails_at_that_line_when_the_calls_go_too_deep()
    {
        Run("""
            EventBind.AddButtonClick(button.SceneObject, function()
                button:Click()
            end)
            """);

        // Called from a script, the failure comes back through `pcall` as false and a message. The
        // click by the user below has no script to return to, so its errors are looked for in the
        // log.
        var clicked = Run("return pcall(button.Click, button)");
        User.Click(Evaluate<Component>("button"));

        Assert.Equal(false, clicked[0]);
        Assert.StartsWith(
            "test.lua:2: Button.Click: scripts and native code have called each other 100 levels deep", (string)clicked[1]!);
        Assert.All(Log.Errors, error => Assert.StartsWith("test.lua:2: Button.Click: scripts and native code", error));
        // The log should point to the script's line, without frames of the engine's own code.
        Assert.All(Log.Messages, message => Assert.DoesNotContain(" at Corvane.", message.StackTrace + message.Text));
    }

    /// <summary>
    /// The order here sets the order of the expected lines. The wheel turns over the centre, where
    /// the scroll view lies, and Enter ends the typing, which sets off the end-of-edit and submit
    /// events.
    /// </summary>
    private void OperateEverything()
    {
        foreach (var name in (string[])["button", "toggle", "slider"])
            User.Click(Evaluate<Component>(name));
        User.TurnWheel(Center, -1);
        User.Click(Evaluate<Component>("field"));
        User.Type("好");
        User.Strike(Key.Enter);
    }
}
