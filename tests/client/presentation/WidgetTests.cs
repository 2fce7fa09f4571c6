/*
 * Checks interface widgets on a test canvas: a folding menu, a click transition and a drag area
 * that reports to Lua. Widgets are created on Canvas, User supplies the pointer input, and StepFor
 * lets animations run, so the tests can look at a widget both midway and at rest.
 */
using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

public sealed class WidgetTests : InterfaceTest
{
    /// <summary>
    /// Steps one frame after creating the menu, so that it can lay itself out before callers record
    /// positions.
    /// </summary>
    private (CSubmenu First, InterfaceRectangle Content) Menu()
    {
        var menu = Game.LoadAsset<Template>("UI/Gallery", "FoldableMenu")!.Instantiate(Canvas.Transform);
        var content = (InterfaceRectangle)menu.Transform.Find("Viewport/Content")!;
        Step();
        return (content.GetChild(0).GetComponent<CSubmenu>()!, content);
    }

    [Fact]
    public void A_menu_entry_opens_in_six_steps_during_which_it_ignores_clicks_and_shuts_again()
    {
        var (first, content) = Menu();
        var (second, lastItem) = (content.GetChild(1), first.Transform.Find("childMenu")!.GetChild(5));
        var (firstAt, secondAt, itemAt) = (first.Transform.Position, second.Position, lastItem.Position);
        Assert.Equal((14, new Vector2(100, 14 * 42)), (content.ChildCount, content.SizeDelta));

        // The second click arrives while the entry is opening. Had it counted, the entry would not
        // be open and clickable after 0.6 seconds.
        User.Click(first);
        User.Click(first);
        StepFor(0.5);
        Assert.False(first.isCanClick);
        StepFor(0.1);
        Assert.True(first.isOpening && first.isCanClick);
        Assert.Equal(firstAt, first.Transform.Position);
        // Y falls down the screen. The next entry makes room for six items of 34, which is 204,
        // while the sixth item has only five above it and moves by 170.
        Assert.Equal((secondAt.Y - 6 * 34, itemAt.Y - 5 * 34), (second.Position.Y, lastItem.Position.Y));

        User.Click(first);
        StepFor(0.7);
        Assert.Equal((secondAt, itemAt, false), (second.Position, lastItem.Position, lastItem.SceneObject.IsActiveInScene));
    }

    [Fact]
    public void A_menu_that_is_hidden_while_it_opens_is_open_when_it_shows_again()
    {
        var (first, content) = Menu();
        User.Click(first);

        // No frame is stepped between hiding and showing, so the opening must be completed by the
        // switch itself. The content then measures 588 + 204 = 792.
        Canvas.SceneObject.SetActive(false);
        Canvas.SceneObject.SetActive(true);

        Assert.True(first.isOpening && first.isCanClick);
        Assert.Equal(14 * 42 + 6 * 34, content.Size.Y);
        // This click starts the menu shutting, and destroying the canvas in the middle of that
        // must log no error.
        User.Click(first);
        Canvas.SceneObject.DestroyNow();
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_click_transition_grows_resets_and_snaps_back_when_enabled()
    {
        var transition = Canvas.AddControl<ClickTransition>();
        float ScaleAfter(Action action)
        {
            action();
            StepFor(0.3);
            return transition.Transform.LocalScale.X;
        }

        Assert.Equal(1.2f, ScaleAfter(() => User.Click(transition)));
        Assert.Equal(1, ScaleAfter(transition.Reset));
        User.Click(transition);
        // The tuple assigns from left to right, so the control is disabled and then enabled within
        // one action, while the click before it is still taking effect.
        Assert.Equal(1, ScaleAfter(() => (transition.Enabled, transition.Enabled) = (false, true)));
    }

    [Fact]
    public void TouchDrag_reports_clicks_drags_and_each_drop_once()
    {
        Share("drag", Canvas.AddControl<TouchDrag>());
        // Builds the five callback names in a loop, such as luaBeganDragFunction. Each callback
        // notes its name and arguments for TakeHeard.
        Run("""
            for _, name in ipairs({ "BeganDrag", "Drag", "EndDrag", "EndClick", "DropClick" }) do
                drag["lua" .. name .. "Function"] = function(...) note(name, ...) end
            end
            drag.luaDragFunction_Visit = function(...) note("Visit", ...) end
            """);

        User.Click(Center);
        // The corner lies outside the control, so this click must add nothing to what the first
        // one reported.
        User.Click(Vector2.Zero);
        Assert.Equal(["BeganDrag 640 360", "DropClick"], TakeHeard());

        User.Press(Center);
        User.MoveTo(new Vector2(900, 100));
        User.Release();
        // BeganDrag carries the place moved to, not the centre where the press happened.
        Assert.Equal(["BeganDrag 900 100", "Drag 900 100", "Visit 900 100", "EndDrag 900 100", "DropClick"], TakeHeard());
    }
}
