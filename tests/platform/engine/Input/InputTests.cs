/*
 * Feeds raw events to Input and checks the state that each following Step shows.
 */
namespace Corvane.Engine.Tests;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void A_tap_shorter_than_a_frame_is_a_whole_touch_at_the_place_where_it_happened()
    {
        Input.Feed(InputEvent.Move(new Vector2(10, 20)));
        Input.Feed(InputEvent.ButtonDown(MouseButton.Left));
        Input.Feed(InputEvent.ButtonUp(MouseButton.Left));
        Input.Feed(InputEvent.Move(new Vector2(500, 500)));

        // Press and release arrive before one step, yet are spread over two frames, Began and then
        // Ended. Both keep the place of the press, although the pointer had moved on to (500, 500)
        // in the same batch.
        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Ended })
        {
            Step();
            Assert.Equal(new Touch(0, new Vector2(10, 20), Vector2.Zero, phase), Input.GetTouch(0));
        }

        Step();
        Assert.Equal((0, new Vector2(500, 500)), (Input.TouchCount, Input.MousePosition));
    }

    [Fact]
    public void A_repeating_key_is_struck_again_but_pressed_only_once()
    {
        Input.Feed(InputEvent.KeyDown(Key.A));
        Step();
        Assert.True(Input.WasKeyPressed(Key.A));

        // A second KeyDown without a KeyUp between them is what a held key sends when it repeats.
        Input.Feed(InputEvent.KeyDown(Key.A));
        Step();
        Assert.Equal((false, true, true), (Input.WasKeyPressed(Key.A), Input.WasKeyStruck(Key.A), Input.IsKeyHeld(Key.A)));
    }
}
