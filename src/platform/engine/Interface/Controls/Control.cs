namespace Corvane.Engine.UI;

/// <summary>Something that the user operates. It shows its state by tinting a graphic.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public abstract class Control : InterfaceComponent, IPointerDownReceiver, IPointerUpReceiver
{
    private bool isPressed;

    /// <summary>A control that is not interactive is dimmed and does nothing.</summary>
    public bool Interactive { get; set; } = true;

    /// <summary>The graphic that is tinted; by default the one on the control's own object.</summary>
    public Graphic? Face { get; set; }

    public Color HoverTint { get; set; } = new(0.93f, 0.93f, 0.93f);

    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledTint { get; set; } = new(0.7f, 0.7f, 0.7f, 0.5f);

    private bool IsHovered => EventSystem.Hovered is { IsDestroyed: false } hovered && hovered.Transform.IsWithin(Transform);

    void IPointerDownReceiver.OnPointerDown(PointerEvent eventData)
    {
        isPressed = Interactive;
        if (Interactive)
            OnPressed(eventData);
    }

    void IPointerUpReceiver.OnPointerUp(PointerEvent eventData) => isPressed = false;

    protected virtual void OnPressed(PointerEvent pointer)
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Face ??= GetComponent<Graphic>();
    }

    protected override void OnAfterFrame() =>
        Face?.Tint = !Interactive ? DisabledTint : isPressed ? PressedTint : IsHovered ? HoverTint : Color.White;

    protected override void OnDisabled()
    {
        isPressed = false;
        Face?.Tint = Color.White;
    }
}
