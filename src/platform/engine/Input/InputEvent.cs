namespace Corvane.Engine;

/// <summary>Something that the user did, as a device reports it to <see cref="Input.Feed"/>.</summary>
public readonly record struct InputEvent
{
    internal enum Kinds { Key, Button, Move, Wheel, Text }

    internal Kinds Kind { get; private init; }

    internal int Code { get; private init; }

    internal bool IsDown { get; private init; }

    internal Vector2 Amount { get; private init; }

    /// <summary>A key went down; for a key that is down already, it repeated.</summary>
    public static InputEvent KeyDown(Key key) => new() { Kind = Kinds.Key, Code = (int)key, IsDown = true };

    public static InputEvent KeyUp(Key key) => new() { Kind = Kinds.Key, Code = (int)key };

    public static InputEvent ButtonDown(MouseButton button) => new() { Kind = Kinds.Button, Code = (int)button, IsDown = true };

    public static InputEvent ButtonUp(MouseButton button) => new() { Kind = Kinds.Button, Code = (int)button };

    /// <summary>The pointer moved to a position in pixels from the bottom left.</summary>
    public static InputEvent Move(Vector2 position) => new() { Kind = Kinds.Move, Amount = position };

    /// <summary>The wheel turned by that many notches; away from the user is positive y.</summary>
    public static InputEvent Wheel(Vector2 notches) => new() { Kind = Kinds.Wheel, Amount = notches };

    public static InputEvent Text(System.Text.Rune character) => new() { Kind = Kinds.Text, Code = character.Value };
}
