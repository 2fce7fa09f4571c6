namespace Corvane.Engine.UI;

/// <summary>Where something lies in a box that is larger than it.</summary>
[ScriptType("Engine.UI")]
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
