using System.Text;
using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>Passes keys and typed text on to the engine. Raylib queues the two apart; here they are put back in order.</summary>
internal sealed class KeyboardFeed
{
    private static readonly Dictionary<KeyboardKey, Key> Keys = Enum.GetValues<Key>().ToDictionary(DeviceKey);

    private readonly HashSet<KeyboardKey> held = [];
    private readonly List<KeyboardKey> pressed = [];
    private readonly Queue<Rune> typed = [];

    public void Poll()
    {
        // The queue also holds the taps that began and ended between two frames.
        var writingKeys = 0;
        pressed.Clear();
        while ((KeyboardKey)Raylib.GetKeyPressed() is var key and not KeyboardKey.Null)
        {
            pressed.Add(key);
            writingKeys += Writes(key) ? 1 : 0;
        }
        while (Raylib.GetCharPressed() is var code and not 0)
            typed.Enqueue(Rune.TryCreate(code, out var character) ? character : Rune.ReplacementChar);

        // Characters without a key of their own, from repeats or an input method, go first; each other follows its key.
        TypeAllBut(writingKeys);
        foreach (var key in pressed)
        {
            Press(key);
            if (Writes(key))
                TypeAllBut(--writingKeys);
        }
        FollowHeld();
    }

    private static KeyboardKey DeviceKey(Key key) => key is >= Key.Digit0 and <= Key.Digit9
        ? KeyboardKey.Zero + (key - Key.Digit0)
        : Enum.Parse<KeyboardKey>(key.ToString());

    private static bool Writes(KeyboardKey key) => key < KeyboardKey.Escape;

    private void TypeAllBut(int count)
    {
        while (typed.Count > count)
            Input.Feed(InputEvent.Text(typed.Dequeue()));
    }

    private void Press(KeyboardKey deviceKey)
    {
        if (!Keys.TryGetValue(deviceKey, out var key))
            return;
        if (!held.Add(deviceKey))
            Input.Feed(InputEvent.KeyUp(key));
        Input.Feed(InputEvent.KeyDown(key));
    }

    private void FollowHeld()
    {
        foreach (var key in held)
        {
            if (Raylib.IsKeyPressedRepeat(key))
                Input.Feed(InputEvent.KeyDown(Keys[key]));
            if (Raylib.IsKeyUp(key) && held.Remove(key))
                Input.Feed(InputEvent.KeyUp(Keys[key]));
        }
    }
}
