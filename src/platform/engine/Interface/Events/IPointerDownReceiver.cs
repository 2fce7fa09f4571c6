namespace Corvane.Engine.UI;

/// <summary>A component that hears of the pointer going down on its object or below it.</summary>
public interface IPointerDownReceiver
{
    void OnPointerDown(PointerEvent eventData);
}
