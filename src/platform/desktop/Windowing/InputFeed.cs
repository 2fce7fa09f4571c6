using System.Text;
using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>Passes what the user does in the window on to the engine.</summary>
internal sealed class InputFeed
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = Enum.GetValues<Key>().ToDictionary(DeviceKey);
    private static readonly MouseButton[] Buttons = Enum.GetValues<MouseButton>();

    private readonly HashSet<KeyboardKey> held = [];
    private Vector2 pointer;

    public void Poll()
    {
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

    private void PollMouse()
    {
        var position = new Vector2(Raylib.GetMouseX(), Screen.Height - 1 - Raylib.GetMouseY());
        if (position != pointer)
            Input.Feed(InputEvent.Move(pointer = position));
        if (Raylib.GetMouseWheelMoveV() is var notches && notches != Vector2.Zero)
            Input.Feed(InputEvent.Wheel(notches));

        foreach (var button in Buttons)
        {
            if (Raylib.IsMouseButtonPressed((Raylib_cs.MouseButton)button))
                Input.Feed(InputEvent.ButtonDown(button));
            if (Raylib.IsMouseButtonReleased((Raylib_cs.MouseButton)button))
                Input.Feed(InputEvent.ButtonUp(button));
        }
    }

    // Presses are taken from the queue, which also holds the taps that began and ended between two frames.
    private void PollKeys()
    {
        while ((KeyboardKey)Raylib.GetKeyPressed() is var pressed and not KeyboardKey.Null)
        {
            if (!Keys.TryGetValue(pressed, out var key))
                continue;
            if (!held.Add(pressed))
                Input.Feed(InputEvent.KeyUp(key));
            Input.Feed(InputEvent.KeyDown(key));
        }

        foreach (var key in held)
        {
            if (Raylib.IsKeyPressedRepeat(key))
                Input.Feed(InputEvent.KeyDown(Keys[key]));
            if (Raylib.IsKeyUp(key) && held.Remove(key))
                Input.Feed(InputEvent.KeyUp(Keys[key]));
        }
    }
}
