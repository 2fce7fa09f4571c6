namespace Corvane.Engine.UI;

/// <summary>A component that hears of drags that begin on its object or below it.</summary>
public interface IDragReceiver
{
    void OnBeginDrag(PointerEvent eventData)
    {
    }

    void OnDrag(PointerEvent eventData);

    void OnEndDrag(PointerEvent eventData)
    {
    }
}
