/*
 * Plays the running sample through its own interface: the touch controls, the menu, the emoji grid
 * and the chat field. The constructor waits for the player's object, which the tests read through
 * the Lua module World.Player. Input goes through a User, and the result is read from the player's
 * position or from the text shown.
 */
using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

public sealed class SampleInterfaceTests : ClientTest
{
    public SampleInterfaceTests() : base(runsSample: true)
    {
        StepUntil("require('World.Player').object");
        StepFor(1.5);
    }

    private User User => new(this);

    private Vector3 PlayerPosition => Evaluate<Vector3>("require('World.Player').object.Transform.Position");

    private static Transform Part(string path) => Game.RootTrm.Find(path)!;

    [Fact]
    public void The_joystick_walks_until_it_is_let_go_and_the_button_jumps()
    {
        var (start, stick) = (PlayerPosition, User.Middle(Part("TouchControls/Joystick")));

        User.Press(stick);
        User.MoveTo(stick + new Vector2(0, 300));
        StepFor(0.5);
        User.Release();
        StepFor(1);
        // Taken a second after letting go, so that the stick's effect has ended. The jump is then
        // measured from here, and an unchanged Z proves that the walk really stopped.
        var rest = PlayerPosition;
        User.Click(Part("TouchControls/Jump"));
        StepFor(0.2);

        Assert.InRange(rest.Z - start.Z, 1, 4);
        Assert.Equal(rest.Z, PlayerPosition.Z, tolerance: 0.1);
        Assert.True(PlayerPosition.Y > rest.Y + 0.3f);
    }

    [Fact]
    public void A_picked_emoji_and_typed_text_are_said_and_a_restart_leaves_no_errors()
    {
        const string Body = "Hud/Panels/Lists and menus/Body";
        User.Click(Part("Hud/MenuButton"));
        User.Click(Part("Hud/Menu/Lists and menus"));
        StepFor(0.3);

        User.Click(Part(Body).SceneObject.FindComponentBelow<InputField>()!);
        User.Type("你好 ");
        // Cells are named from 0, so "2" is the third one, and it enters [3].
        User.Click(Part(Body).SceneObject.FindComponentBelow<UICircularScrollView>()!.Transform.Find("Viewport/Content/2")!);
        User.Click(Part(Body).GetChild(1).Find("Button")!);

        Assert.Equal("You said: 你好 [3]", Part("Toast/Message/Label").GetComponent<Text>()!.Value);
        Restart();
        StepUntil("require('World.Player').object");
        StepFor(4);
        // One board after the restart, not two: the entry of the previous run did not survive.
        Assert.Equal(1, BillBoardServer.Instance.Count);
        Assert.Empty(Log.Errors);
    }
}
