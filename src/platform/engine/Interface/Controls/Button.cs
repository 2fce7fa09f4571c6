namespace Corvane.Engine.UI;

/// <summary>A control that is clicked.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed class Button : Control, IPointerClickReceiver
{
    public Listeners<Button> Clicked { get; } = new();

    /// <summary>Does what a click does.</summary>
    public void Click()
    {
        if (Interactive && IsInEffect)
            Clicked.Raise(this);
    }

    void IPointerClickReceiver.OnPointerClick(PointerEvent eventData) => Click();

    protected override void OnDestroyed() => Clicked.Clear();
}
