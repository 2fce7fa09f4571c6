namespace Corvane.Engine.UI;

/// <summary>What the pointer has done.</summary>
[ScriptType("Engine.UI")]
public enum PointerEventKind
{
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
    Wheel,
}
