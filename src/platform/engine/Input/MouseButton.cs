namespace Corvane.Engine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
