namespace Corvane.Engine.UI;

/// <summary>A direction on the screen; its number is that of a vector's component.</summary>
[ScriptType("Engine.UI")]
public enum Axis
{
    Horizontal,
    Vertical,
}
