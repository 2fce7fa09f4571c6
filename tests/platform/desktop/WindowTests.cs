/*
 * Sends real input through the virtual desktop and checks what the engine makes of it, along with
 * resizing and the clipboard. Input is sent while no frame runs, so whatever is sent between two
 * steps waits and reaches the engine together. StepUntil then runs frames until the expected state
 * shows.
 */
using Corvane.Engine.UI;

namespace Corvane.Desktop.Tests;

public sealed class WindowTests : EngineTest
{
    [Fact]
    public void Keys_text_and_the_mouse_reach_the_engine()
    {
        using var window = new TestWindow();
        var desktop = window.Desktop;

        desktop.MovePointer(new Vector2(30, 200), screenHeight: 240);
        StepUntil(() => Vector2.Distance(Input.MousePosition, new Vector2(30, 200)) <= 1);
        desktop.Send("mousedown", "3");
        StepUntil(() => Input.IsButtonHeld(MouseButton.Right));
        // X numbers the right button 3 and an upward notch of the wheel 4.
        desktop.Send("mouseup", "3", "click", "4");
        StepUntil(() => !Input.IsButtonHeld(MouseButton.Right) && Input.Wheel.Y > 0);

        desktop.HoldKey("shift");
        StepUntil(() => Input.IsKeyHeld(Key.LeftShift));
        desktop.Send("key", "7");
        StepUntil(() => Input.TypedText == "&");
        desktop.ReleaseKey("shift");
        StepUntil(() => Input.WasKeyReleased(Key.LeftShift));
    }

    [Fact]
    public void A_tap_or_click_that_is_over_before_the_next_frame_is_not_lost()
    {
        using var window = new TestWindow();
        window.Desktop.MovePointer(new Vector2(30, 200), screenHeight: 240);
        StepUntil(() => Input.MousePosition.X == 30);

        // Press and release are both over when Send returns, before a frame has run. The engine
        // must still report the press first and the release after it.
        window.Desktop.Send("key", "Escape");
        StepUntil(() => Input.WasKeyPressed(Key.Escape));
        StepUntil(() => Input.WasKeyReleased(Key.Escape));
        window.Desktop.Send("click", "1");
        StepUntil(() => Input.WasButtonPressed(MouseButton.Left));
        StepUntil(() => Input.WasButtonReleased(MouseButton.Left));

        Assert.False(Application.IsQuitting);
    }

    [Fact]
    public void Text_and_editing_keys_keep_their_order_within_a_slow_frame()
    {
        using var window = new TestWindow();
        var seen = "";
        // Each frame adds its typed text and then a bar if Enter was struck, so an Enter handled
        // out of turn would move a bar. The expected result has seven characters, which ends the
        // wait below.
        FrameLoop.Add(FramePhase.Events, () => seen += Input.TypedText + (Input.WasKeyStruck(Key.Enter) ? "|" : ""));
        window.Desktop.MovePointer(new Vector2(30, 200), screenHeight: 240);

        window.Desktop.Send("key", "o", "period", "k", "Return", "n", "o", "Return");
        StepUntil(() => seen.Length == 7);

        Assert.Equal("o.k|no|", seen);
    }

    [Fact]
    public void All_that_is_done_during_one_long_frame_arrives_in_order()
    {
        using var window = new TestWindow();
        var (desktop, entered) = (window.Desktop, new List<string>());
        Widgets.Overlay().AddInputField<Text>().EditEnded.Add(entered.Add);
        Step();

        desktop.Click(new Vector2(160, 120), screenHeight: 240);
        desktop.Type("你好, the quick brown fox jumps overrr");
        // Two BackSpaces turn "overrr" into "over", then come the exclamation mark and a 1 at the
        // start. The keypad's Enter ends the first edit; the second ends with the click at (5, 5),
        // outside the field.
        desktop.Send("key", "BackSpace", "BackSpace", "exclam", "Home", "1", "KP_Enter");
        desktop.Click(new Vector2(160, 120), screenHeight: 240);
        desktop.Send("key", "ctrl+a", "o", "k");
        desktop.Click(new Vector2(5, 5), screenHeight: 240);
        desktop.Send("click", "--repeat", "3", "4");
        var notches = 0f;
        // The three notches are sent last and may be spread over frames, so their sum reaching 3
        // shows that everything before them has arrived.
        StepUntil(() => (notches += Input.Wheel.Y) >= 3);

        Assert.Equal(["1你好, the quick brown fox jumps over!", "ok"], entered);
    }

    [Fact]
    public void The_picture_follows_the_size_of_the_window()
    {
        using var window = new TestWindow();
        Flats.Camera();
        Flats.Square("red");

        window.Desktop.Send("search", "--name", "Corvane", "windowsize", "601", "203");
        StepUntil(() => Screen.Size == new Vector2(601, 203));
        Step();

        var picture = window.Capture();
        // In a window of 601 by 203, 0.15 of the height and 0.05 of the width are both about 30
        // pixels from the centre, so both are red if the square is not stretched. At 0.07 of the
        // width, 42 pixels out, it has ended.
        Assert.Equal(
            ["red", "red", "black"], [picture.NameAt(0.5f, 0.65f), picture.NameAt(0.55f, 0.5f), picture.NameAt(0.57f, 0.5f)]);
    }

    [Fact]
    public void The_clipboard_is_the_desktops()
    {
        using var window = new TestWindow();
        Assert.Equal("", Clipboard.Text);

        Clipboard.Text = "你好";

        // Reads from the device itself, so the text must have gone beyond the engine.
        Assert.Equal("你好", Clipboard.Device!.Text);
    }
}
