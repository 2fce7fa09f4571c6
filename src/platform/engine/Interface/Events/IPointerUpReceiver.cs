namespace Corvane.Engine.UI;

/// <summary>A component that hears of the end of a press on its object, wherever the pointer is by then.</summary>
public interface IPointerUpReceiver
{
    void OnPointerUp(PointerEvent eventData);
}
