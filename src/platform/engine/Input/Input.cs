namespace Corvane.Engine;

/// <summary>What the user is doing in this frame. The left mouse button is also a finger.</summary>
[ScriptType("Engine", AllMembers = true)]
public static class Input
{
    private static readonly Queue<InputEvent> Pending = [];
    private static readonly Switches Keys = new(Enum.GetValues<Key>().Length);
    private static readonly Switches Buttons = new(Enum.GetValues<MouseButton>().Length);
    private static readonly List<Key> Struck = [];

    /// <summary>In pixels from the bottom left of the screen.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>How far the pointer has moved in this frame.</summary>
    public static Vector2 MouseDelta { get; private set; }

    /// <summary>The notches that the wheel has turned in this frame; away from the user is positive y.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>The text typed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    public static int TouchCount => IsButtonHeld(MouseButton.Left) || WasButtonReleased(MouseButton.Left) ? 1 : 0;

    /// <summary>The keys struck and the characters typed in this frame, in order.</summary>
    internal static List<Keystroke> Keystrokes { get; } = [];

    internal static bool IsShiftHeld => IsKeyHeld(Key.LeftShift) || IsKeyHeld(Key.RightShift);

    private static bool IsControlHeld => IsKeyHeld(Key.LeftControl) || IsKeyHeld(Key.RightControl);

    private static bool HasTouchChanged => WasButtonPressed(MouseButton.Left) || WasButtonReleased(MouseButton.Left);

    public static bool IsKeyHeld(Key key) => Keys.IsHeld((int)key);

    /// <summary>Whether the key went down in this frame.</summary>
    public static bool WasKeyPressed(Key key) => Keys.WasPressed((int)key);

    /// <summary>Whether the key went down or repeated in this frame, as in a text editor.</summary>
    public static bool WasKeyStruck(Key key) => Struck.Contains(key);

    public static bool WasKeyReleased(Key key) => Keys.WasReleased((int)key);

    public static bool IsButtonHeld(MouseButton button) => Buttons.IsHeld((int)button);

    public static bool WasButtonPressed(MouseButton button) => Buttons.WasPressed((int)button);

    public static bool WasButtonReleased(MouseButton button) => Buttons.WasReleased((int)button);

    /// <summary>The finger at that place, from 0 up to <see cref="TouchCount"/>.</summary>
    public static Touch GetTouch(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)TouchCount, nameof(index));
        if (WasButtonPressed(MouseButton.Left))
            return new Touch(index, MousePosition, Vector2.Zero, TouchPhase.Began);

        var phase = WasButtonReleased(MouseButton.Left) ? TouchPhase.Ended
            : MouseDelta == Vector2.Zero ? TouchPhase.Resting
            : TouchPhase.Moved;
        return new Touch(index, MousePosition, MouseDelta, phase);
    }

    /// <summary>Called by devices. Events take effect in order, from the next frame's start.</summary>
    [ScriptHidden]
    public static void Feed(InputEvent happening) => Pending.Enqueue(happening);

    internal static void BeginFrame()
    {
        Keys.BeginFrame();
        Buttons.BeginFrame();
        Struck.Clear();
        Keystrokes.Clear();
        (MouseDelta, Wheel, TypedText) = (default, default, "");
        while (Pending.TryPeek(out var next) && !MustWait(next) && TryApply(next))
            Pending.Dequeue();
    }

    internal static void Reset()
    {
        Pending.Clear();
        Keys.Reset();
        Buttons.Reset();
        MousePosition = default;
        BeginFrame();
    }

    /// <summary>Whether an event would overtake an earlier one by taking effect in the same frame.</summary>
    private static bool MustWait(InputEvent happening) => happening switch
    {
        // A press or release is seen where it happened.
        { Kind: InputEvent.Kinds.Move } => HasTouchChanged,

        // A touch or Enter may hand the keyboard to another field, so what is typed before and after it is kept apart.
        { Kind: InputEvent.Kinds.Button, Code: (int)MouseButton.Left, IsDown: true } => Keystrokes.Count > 0,
        { Kind: InputEvent.Kinds.Key, IsDown: true } => HasTouchChanged || WasKeyPressed(Key.Enter),

        // Scripts can rely on a frame's text coming before its editing keys.
        { Kind: InputEvent.Kinds.Text } =>
            HasTouchChanged || Struck.Exists(static key => key is >= Key.Enter and <= Key.PageDown),
        _ => false,
    };

    private static bool TryApply(InputEvent happening)
    {
        switch (happening.Kind)
        {
            case InputEvent.Kinds.Key:
                if (!Keys.TrySet(happening.Code, happening.IsDown))
                    return false;
                if (happening.IsDown)
                    Strike((Key)happening.Code);
                break;
            case InputEvent.Kinds.Button:
                return Buttons.TrySet(happening.Code, happening.IsDown);
            case InputEvent.Kinds.Move:
                MouseDelta += happening.Amount - MousePosition;
                MousePosition = happening.Amount;
                break;
            case InputEvent.Kinds.Wheel:
                Wheel += happening.Amount;
                break;
            case InputEvent.Kinds.Text:
                Type(char.ConvertFromUtf32(happening.Code));
                break;
        }

        return true;
    }

    private static void Strike(Key key)
    {
        Struck.Add(key);
        Keystrokes.Add(new Keystroke(key, "", IsShiftHeld, IsControlHeld));
    }

    private static void Type(string character)
    {
        TypedText += character;
        Keystrokes.Add(new Keystroke(null, character, IsShiftHeld, IsControlHeld));
    }
}
