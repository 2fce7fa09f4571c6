namespace Corvane.Engine.UI;

/// <summary>A component that hears of the wheel turning over its object or below it.</summary>
public interface IWheelReceiver
{
    void OnWheel(PointerEvent eventData);
}
