namespace Corvane.Engine.UI;

/// <summary>What the pointer has done.</summary>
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
