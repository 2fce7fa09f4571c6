namespace Corvane.Engine.UI;

/// <summary>Tells a layout group how large its object is to be. A negative length leaves that to the object's content.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed class LayoutHint : InterfaceComponent
{
    /// <summary>The least width and height.</summary>
    public Vector2 Minimum { get; set => Rearrange(ref field, Finite.Check(value)); } = new(-1);

    /// <summary>The width and height that the object gets where there is room.</summary>
    public Vector2 Preferred { get; set => Rearrange(ref field, Finite.Check(value)); } = new(-1);

    /// <summary>The object's share of the room that is left over, along each axis.</summary>
    public Vector2 Flexible { get; set => Rearrange(ref field, Finite.Check(value)); }

    /// <summary>Whether the group leaves the object where it is.</summary>
    public bool Ignored { get; set => Rearrange(ref field, value); }

    internal LayoutSize Amend(LayoutSize size, Axis axis)
    {
        var i = (int)axis;
        var preferred = Preferred[i] >= 0 ? Preferred[i] : size.Preferred;
        var minimum = Minimum[i] >= 0 ? Minimum[i] : Math.Min(size.Minimum, preferred);
        return new LayoutSize(minimum, Math.Max(minimum, preferred), Math.Max(Flexible[i], 0));
    }

    protected override void OnEnabled() => Layout.Request(Transform);

    protected override void OnDisabled() => Layout.Request(Transform);
}
