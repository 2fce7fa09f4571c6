/*
 * Works the controls as a user would, through simulated pointer, keyboard and wheel input, and
 * checks the events they raise. Listeners put what they receive into the shared heard list, so its
 * content shows values, order and number of calls at once. Controls sit on an overlay canvas, at
 * the screen's center unless a test gives an offset, which is why so many gestures are aimed at
 * Center.
 */
using Corvane.Engine.UI;

namespace Corvane.Engine.Tests;

public sealed class ControlTests : EngineTest
{
    private static readonly Vector2 Center = new(640, 360);

    private readonly Canvas canvas;

    public ControlTests() => canvas = Widgets.Overlay();

    private readonly List<object> heard = [];

    /// <summary>
    /// Makes a new User at each use, so nothing kept in one instance carries over from a press to
    /// the move or release after it.
    /// </summary>
    private User User => new(this);

    [Fact]
    public void A_button_is_clicked_through_its_label_but_not_when_left_covered_or_switched_off()
    {
        var button = canvas.AddControl<Button>();
        button.Add<Text>();
        // Comes first in the list, so the next listener is called only if this exception does not
        // end the round.
        button.Clicked.Add(_ => throw new InvalidOperationException("A faulty listener."));
        button.Clicked.Add(heard.Add);

        User.Click(button);
        // Pressed on the button but released 200 to the right of it, which is no click.
        User.Drag(Center, new Vector2(200, 0));
        button.Interactive = false;
        User.Click(button);
        button.Interactive = true;
        // The later overlay lies on top and takes the pointer until its sorting order drops to -1.
        var cover = Widgets.Overlay();
        cover.Add<Image>();
        User.Click(button);
        Assert.Single(heard);

        cover.SortingOrder = -1;
        User.Click(button);
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void A_toggle_shows_its_mark_and_a_slider_follows_the_pointer_within_its_range()
    {
        var toggle = canvas.AddControl<Toggle>(y: 200);
        toggle.Mark = toggle.Add<Image>().SceneObject;
        // Reads the mark from inside the listener, which shows that the mark changes before the
        // event is raised.
        toggle.ValueChanged.Add(on => heard.Add((on, toggle.Mark.IsActive)));
        var slider = canvas.AddControl<Slider>(200, 20);
        (slider.Minimum, slider.Maximum, slider.WholeNumbers) = (10, 20, true);
        // Added after the range is set, so that only values from the pointer are heard.
        slider.ValueChanged.Add(value => heard.Add(value));

        User.Click(toggle);
        User.Click(toggle);
        // The slider runs from 540 to 740, so 643 is 103 / 200 of the way: 15.15, rounded to 15.
        // The move far past the end gives 20.
        User.Press(Center + new Vector2(3, 0));
        User.MoveTo(Center + new Vector2(500, 90));

        Assert.Equal([(true, true), (false, false), 15f, 20f], heard);
    }

    [Fact]
    public void An_event_trigger_hears_a_drag_in_order_and_survives_its_objects_end()
    {
        var trigger = canvas.AddControl<EventTrigger>();
        // Listens to every kind, so the list below also shows which kinds are not raised.
        foreach (var kind in Enum.GetValues<PointerEventKind>())
            trigger.Add(kind, pointer => heard.Add($"{kind} {pointer.Position.X - Center.X}"));

        User.Press(Center);
        // A move of 3 is too short to begin a drag; the one to 30 begins it and reports the first
        // Drag together.
        User.MoveTo(Center + new Vector2(3, 0));
        User.MoveTo(Center + new Vector2(30, 0));
        User.Release();
        User.Press(Center);
        // Ends the object while the pointer is down on it. The move and release that follow must
        // raise nothing and log no error.
        trigger.SceneObject.DestroyNow();
        User.MoveTo(default);
        User.Release();

        Assert.Equal(["Down 0", "BeginDrag 30", "Drag 30", "Up 30", "EndDrag 30", "Down 0"], heard);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_field_takes_the_keyboard_from_a_click_to_Enter()
    {
        var field = canvas.AddInputField<Text>();
        field.KeyboardActive.Add(active => heard.Add(active));
        field.ValueChanged.Add(heard.Add);
        field.EditEnded.Add(text => heard.Add($"ended {text}"));

        // Typed before the field has the keyboard, so it must be lost, as must the x after Enter.
        User.Type("x");
        User.Click(field);
        User.Type("你😀");
        // The emoji is two UTF-16 units, and one Backspace must remove both.
        User.Strike(Key.Backspace);
        User.Strike(Key.Enter);
        User.Type("x");

        Assert.Equal([true, "你", "你😀", "你", false, "ended 你"], heard);
    }

    [Fact]
    public void What_is_typed_ahead_goes_to_the_field_that_Enter_hands_the_keyboard_to()
    {
        var (first, second) = (canvas.AddInputField<Text>(y: 50), canvas.AddInputField<Text>());
        first.EditEnded.Add(_ => second.Activate());
        first.Activate();

        // All of this is fed before a single step. The a belongs to the first field; Enter hands
        // over to the second, which gets bcde, loses two letters to Backspace and moves its caret
        // from 2 to 1.
        InputEvent[] ahead =
        [
            InputEvent.Text(new('a')), InputEvent.KeyDown(Key.Enter), InputEvent.KeyUp(Key.Enter),
            .. "bcde".EnumerateRunes().Select(InputEvent.Text),
            InputEvent.KeyDown(Key.Backspace), InputEvent.KeyDown(Key.Backspace), InputEvent.KeyDown(Key.Left),
        ];
        Array.ForEach(ahead, Input.Feed);
        Step(5);

        Assert.Equal(("a", "bc", 1, true), (first.Value, second.Value, second.CaretIndex, second.IsFocused));
    }

    [Fact]
    public void Text_is_selected_cut_and_pasted_within_the_limit()
    {
        var field = canvas.AddInputField<Text>();
        (field.Value, field.CharacterLimit) = ("一二三四", 7);

        User.Drag(Center + new Vector2(-78, 0), new Vector2(40, 0));
        Assert.Equal("二三", field.SelectedText);
        // Extends the selection to 二三四, so the cut leaves 一 and the paste at the start puts the
        // three before it.
        User.Strike(Key.LeftShift, Key.Right);
        User.Strike(Key.LeftControl, Key.X);
        User.Strike(Key.Home);
        User.Strike(Key.LeftControl, Key.V);
        Assert.Equal("二三四一", field.Value);

        // Four of seven places are taken. The a and one space for the line break fill two more,
        // and the emoji needs two where one is left, so it is dropped whole, not split.
        Clipboard.Text = "a\r\n😀";
        User.Strike(Key.LeftControl, Key.V);
        Assert.Equal("二三四a 一", field.Value);
    }

    [Fact]
    public void The_caret_stays_in_view_in_a_long_text()
    {
        var field = canvas.AddInputField<Text>();
        User.Click(field);

        User.Type(new string('好', 30));

        // The right edge of the field is 100 from its center, and the caret must stop there while
        // the text slides left.
        Assert.Equal(Center.X + 100, field.Caret!.WorldCorner(2).X, tolerance: 0.1);
        // A click elsewhere takes the keyboard away and brings the text back to its start.
        User.Click(Vector2.Zero);
        Assert.Equal((false, 0), (EventSystem.IsTyping, field.Label!.Rectangle.AnchoredPosition.X));
    }

    [Fact]
    public void A_drag_over_a_button_scrolls_instead_of_clicking_and_glides_to_a_stop()
    {
        var view = canvas.AddScrollView(new Vector2(200), new Vector2(200, 5000));
        // The button fills the whole content, so every drag in the view starts on it.
        view.Content!.AddControl<Button>(200, 5000).Clicked.Add(heard.Add);

        User.Drag(Center, new Vector2(30, 50));
        var released = view.Content!.AnchoredPosition;
        StepFor(3);

        Assert.Empty(heard);
        // At release the content has followed the pointer's 50. The glide then carries it further
        // until the velocity is exactly zero, and the sideways 30 has no effect.
        Assert.InRange(released.Y, 50, 70);
        Assert.InRange(view.Content.AnchoredPosition.Y, 100, 400);
        Assert.Equal((0, Vector2.Zero), (view.Content.AnchoredPosition.X, view.Velocity));
    }

    [Fact]
    public void The_wheel_scrolls_within_bounds_and_each_move_is_reported_once()
    {
        var view = canvas.AddScrollView(new Vector2(200), new Vector2(200, 320));
        // Lets the view settle before the listener is added, so that only the wheel's moves are
        // heard.
        Step();
        view.ValueChanged.Add(position => heard.Add(position.Y));

        // The view is at the top already, so this turn changes nothing and is not reported.
        User.TurnWheel(Center, 1);
        User.TurnWheel(Center, -1);
        // The content can move 120 in all, and the one notch before took half of it. This turn
        // reaches the bottom, where the position stops at 0.
        User.TurnWheel(Center, -9);
        Step(5);

        Assert.Equal([0.5f, 0f], heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_looping_list_reuses_its_cells_to_the_end(bool vertical)
    {
        var view = canvas.AddScrollView(new Vector2(200), new Vector2(200), vertical);
        view.Content!.Add<Text>(50, 50);
        var list = view.SceneObject.AddComponent<LoopingList>();
        list.DataProvider = (cell, index) => cell.GetComponent<Text>()!.Value = $"{index}";
        list.TotalCount = 10_000;
        // Sorted, because reused cells need not stand in the order of their items.
        IEnumerable<string> Shown() => view.SceneObject.FindComponentsBelow<Text>().Select(text => text.Value).Order();
        Step();
        // Four cells of 50 fill the 200, and one more is ready beyond the edge.
        Assert.Equal(["0", "1", "2", "3", "4"], Shown());

        // X = 1 is the right end and Y = 0 the bottom, so the same value means the end in both
        // directions.
        view.NormalizedPosition = Vector2.UnitX;
        Step();
        Assert.Equal(["9996", "9997", "9998", "9999"], Shown());
        // The content still has only six children after the jump across 10,000 items.
        Assert.Equal(6, view.Content!.ChildCount);

        // The list shrinks while it is scrolled to the far end and must come back to show the
        // items that remain.
        list.TotalCount = 2;
        Step(2);
        Assert.Equal(["0", "1"], Shown());
    }
}
