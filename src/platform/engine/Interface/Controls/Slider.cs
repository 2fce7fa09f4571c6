namespace Corvane.Engine.UI;

/// <summary>A control for a number in a range. One that is not interactive serves as a progress bar.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed class Slider : Control, IDragReceiver
{
    private float value;

    public float Minimum { get; set => Limit(ref field, value); }

    public float Maximum { get; set => Limit(ref field, value); } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Kept within the range. Changing it raises <see cref="ValueChanged"/>.</summary>
    public float Value
    {
        get => Allowed(value);
        set
        {
            var before = Value;
            SetQuietly(value);
            if (Value != before)
                ValueChanged.Raise(Value);
        }
    }

    /// <summary>The value as a part of the range, 0 to 1.</summary>
    public float Fraction => Maximum > Minimum ? (Value - Minimum) / (Maximum - Minimum) : 0;

    public Axis Direction { get; set; }

    /// <summary>Stretched over its parent from the low end to the value.</summary>
    public InterfaceRectangle? Fill { get; set; }

    /// <summary>Moved along its parent to the value.</summary>
    public InterfaceRectangle? Handle { get; set; }

    public Listeners<float> ValueChanged { get; } = new();

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetQuietly(float newValue)
    {
        value = Finite.Check(newValue);
        Show();
    }

    void IDragReceiver.OnDrag(PointerEvent eventData)
    {
        if (Interactive)
            OnPressed(eventData);
    }

    protected override void OnPressed(PointerEvent pointer)
    {
        var track = (Handle ?? Fill)?.Parent as InterfaceRectangle ?? Rectangle;
        var i = (int)Direction;
        var along = (pointer.PositionIn(track) - track.Rect.Min)[i];
        if (track.Size[i] > 0)
            Value = float.Lerp(Minimum, Maximum, Math.Clamp(along / track.Size[i], 0, 1));
    }

    protected override void OnEnabled() => Show();

    protected override void OnDestroyed() => ValueChanged.Clear();

    private float Allowed(float wanted) =>
        Math.Clamp(WholeNumbers ? MathF.Round(wanted) : wanted, Minimum, Math.Max(Minimum, Maximum));

    private void Limit(ref float end, float limit)
    {
        end = Finite.Check(limit);
        Show();
    }

    private void Show()
    {
        Anchor(Fill, 0, Fraction);
        Anchor(Handle, Fraction, Fraction);
    }

    private void Anchor(InterfaceRectangle? part, float lower, float upper)
    {
        part?.LowerAnchor = part.LowerAnchor.WithElement((int)Direction, lower);
        part?.UpperAnchor = part.UpperAnchor.WithElement((int)Direction, upper);
    }
}
