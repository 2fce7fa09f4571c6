using System.Text;
using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>Passes what the user does in the window on to the engine.</summary>
internal sealed class InputFeed
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = Enum.GetValues<Key>().ToDictionary(DeviceKey);
    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();

    private readonly HashSet<KeyboardKey> heldKeys = [];
    private readonly HashSet<MouseButton> heldButtons = [];
    private Vector2 pointer;

    public void Poll()
    {
        foreach (var (button, x, y) in PendingPresses.Peek())
        {
            SetButton(button, isDown: false);
            MovePointer(x, y);
            SetButton(button, isDown: true);
        }

        Raylib.PollInputEvents();
        PollMouse();
        PollKeys();
        while (Raylib.GetCharPressed() is var character and not 0)
        {
            if (Rune.TryCreate(character, out var rune))
                Input.Feed(InputEvent.Text(rune));
        }
    }

    private static KeyboardKey DeviceKey(Key key) => key is >= Key.Digit0 and <= Key.Digit9
        ? KeyboardKey.Zero + (key - Key.Digit0)
        : Enum.Parse<KeyboardKey>(key.ToString());

    private void MovePointer(int x, int fromTop)
    {
        var position = new Vector2(x, Screen.Height - 1 - fromTop);
        if (position != pointer)
            Input.Feed(InputEvent.Move(pointer = position));
    }

    private void SetButton(MouseButton button, bool isDown)
    {
        if (isDown ? heldButtons.Add(button) : heldButtons.Remove(button))
            Input.Feed(isDown ? InputEvent.ButtonDown(button) : InputEvent.ButtonUp(button));
    }

    private void PollMouse()
    {
        MovePointer(Raylib.GetMouseX(), Raylib.GetMouseY());
        foreach (var button in Buttons)
            SetButton(button, Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)button));
        if (Raylib.GetMouseWheelMoveV() is var notches && notches != Vector2.Zero)
            Input.Feed(InputEvent.Wheel(notches));
    }

    // Presses are taken from the queue, which also holds the taps that began and ended between two frames.
    private void PollKeys()
    {
        while ((KeyboardKey)Raylib.GetKeyPressed() is var pressed and not KeyboardKey.Null)
        {
            if (!Keys.TryGetValue(pressed, out var key))
                continue;
            if (!heldKeys.Add(pressed))
                Input.Feed(InputEvent.KeyUp(key));
            Input.Feed(InputEvent.KeyDown(key));
        }

        foreach (var key in heldKeys)
        {
            if (Raylib.IsKeyPressedRepeat(key))
                Input.Feed(InputEvent.KeyDown(Keys[key]));
            if (Raylib.IsKeyUp(key) && heldKeys.Remove(key))
                Input.Feed(InputEvent.KeyUp(Keys[key]));
        }
    }
}
