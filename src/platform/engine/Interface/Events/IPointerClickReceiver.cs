namespace Corvane.Engine.UI;

/// <summary>A component that hears of a press that both began and ended on its object or below it.</summary>
public interface IPointerClickReceiver
{
    void OnPointerClick(PointerEvent eventData);
}
