namespace Corvane.Engine.UI;

/// <summary>A control that a click switches on and off.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed class Toggle : Control, IPointerClickReceiver
{
    private bool isOn;

    /// <summary>Changing it raises <see cref="ValueChanged"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;

            SetQuietly(value);
            ValueChanged.Raise(value);
        }
    }

    /// <summary>The object that is active while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    public Listeners<bool> ValueChanged { get; } = new();

    /// <summary>Switches the toggle without telling its listeners.</summary>
    public void SetQuietly(bool on)
    {
        isOn = on;
        if (Mark != null)
            Mark.SetActive(on);
    }

    void IPointerClickReceiver.OnPointerClick(PointerEvent eventData)
    {
        if (Interactive)
            IsOn = !IsOn;
    }

    protected override void OnEnabled() => SetQuietly(isOn);

    protected override void OnDestroyed() => ValueChanged.Clear();
}
