namespace Corvane.Engine.UI;

/// <summary>Keeps a rectangle as large as its text or its layout group asks.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed class ContentSizeFitter : InterfaceComponent
{
    public FitMode Horizontal { get; set => Rearrange(ref field, value); }

    public FitMode Vertical { get; set => Rearrange(ref field, value); }

    /// <summary>Sizes the rectangle along one axis now.</summary>
    public void Fit(Axis axis)
    {
        var mode = axis == Axis.Horizontal ? Horizontal : Vertical;
        if (mode == FitMode.Unconstrained)
            return;

        var size = Layout.Measure(Rectangle, axis);
        Rectangle.SetLength(axis, mode == FitMode.MinimumSize ? size.Minimum : size.Preferred);
    }

    protected override void OnEnabled() => Layout.Request(Transform);
}
