/*
 * Turns raylib's input state into a stream of engine events. Raylib only tells what is so after a
 * poll, so Poll lets the held events through one by one and compares the state after each with
 * what was known before. The sets of held keys and buttons and the last pointer position are that
 * memory, from which presses, releases and moves are found.
 */
using System.Text;
using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>Passes the user's input on to the engine: whole and in order, however long a frame takes.</summary>
internal sealed class InputFeed
{
    /// <summary>
    /// Maps raylib's keys to the engine's. The Enter key of the number pad is added by hand, as a
    /// second way to the same key.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> Keys =
        new(Enum.GetValues<Key>().ToDictionary(DeviceKey)) { [KeyboardKey.KpEnter] = Key.Enter };

    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();

    private readonly HashSet<KeyboardKey> heldKeys = [];
    private readonly HashSet<MouseButton> heldButtons = [];
    private Vector2 pointer;

    /// <summary>
    /// The window must be open by now, since the holding of events starts on its display.
    /// </summary>
    public InputFeed() => HeldEvents.Start();

    public void Poll()
    {
        // The first round runs even when nothing is held, so closing the window is noticed on
        // every call.
        do
        {
            Raylib.PollInputEvents();
            PollMouse();
            PollKeys();
            PollText();
            if (Raylib.WindowShouldClose())
                Application.Quit();
        }
        while (HeldEvents.TryRelease());
    }

    /// <summary>
    /// Digits are matched by their distance from zero, other keys by name; a key whose name raylib
    /// does not have throws at startup.
    /// </summary>
    private static KeyboardKey DeviceKey(Key key) => key is >= Key.Digit0 and <= Key.Digit9
        ? KeyboardKey.Zero + (key - Key.Digit0)
        : Enum.Parse<KeyboardKey>(key.ToString());

    private static void PollText()
    {
        while (Raylib.GetCharPressed() is var character and not 0)
        {
            if (Rune.TryCreate(character, out var rune))
                Input.Feed(InputEvent.Text(rune));
        }
    }

    private void PollMouse()
    {
        // Raylib counts rows from the top, the engine from the bottom: in a window 600 high, row 0
        // becomes 599.
        var position = new Vector2(Raylib.GetMouseX(), Raylib.GetScreenHeight() - 1 - Raylib.GetMouseY());
        if (position != pointer)
            Input.Feed(InputEvent.Move(pointer = position));

        foreach (var button in Buttons)
        {
            bool isDown = Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)button);
            // Add and Remove return true only when they change the set, so an event is sent only
            // when the button's state changes.
            if (isDown ? heldButtons.Add(button) : heldButtons.Remove(button))
                Input.Feed(isDown ? InputEvent.ButtonDown(button) : InputEvent.ButtonUp(button));
        }

        if (Raylib.GetMouseWheelMoveV() is var notches && notches != Vector2.Zero)
            Input.Feed(InputEvent.Wheel(notches));
    }

    private void PollKeys()
    {
        while ((KeyboardKey)Raylib.GetKeyPressed() is var pressed and not KeyboardKey.Null)
        {
            // Keys that the engine does not know never enter the held set, which makes the lookups
            // below sure to succeed.
            if (!Keys.TryGetValue(pressed, out var key))
                continue;

            heldKeys.Add(pressed);
            Input.Feed(InputEvent.KeyDown(key));
        }

        foreach (var key in heldKeys)
        {
            if (Raylib.IsKeyPressedRepeat(key))
                Input.Feed(InputEvent.KeyDown(Keys[key]));
            // Removing from a HashSet does not upset the loop that is going through it; adding
            // would.
            if (Raylib.IsKeyUp(key) && heldKeys.Remove(key))
                Input.Feed(InputEvent.KeyUp(Keys[key]));
        }
    }
}
