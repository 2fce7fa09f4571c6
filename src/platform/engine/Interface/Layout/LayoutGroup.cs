/*
 * Gathers the children that a group may place and hands them to its subclass, which measures and
 * arranges them one axis at a time. Layout reads the group's size through Along, which adds the
 * margins, and calls Arrange, which passes on the starting margin and the room inside. Changes to
 * the children go back to Layout as requests, so the placing happens later.
 */
namespace Corvane.Engine.UI;

/// <summary>Places the active children of its object.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public abstract class LayoutGroup : InterfaceComponent, ILayoutSizes
{
    private readonly List<InterfaceRectangle> members = [];

    /// <summary>The margin left and right (x), and above and below (y).</summary>
    public Vector2 Padding { get; set => Rearrange(ref field, Finite.Check(value)); }

    /// <summary>The gap between neighbours.</summary>
    public float Spacing { get; set => Rearrange(ref field, Finite.Check(value)); }

    /// <summary>Where the children lie when they leave room over.</summary>
    public Alignment Alignment { get; set => Rearrange(ref field, value); }

    LayoutSize ILayoutSizes.Along(Axis axis)
    {
        var (size, margins) = (Measure(Members(), axis), 2 * Padding[(int)axis]);
        // The share is 0, so a group asks for spare room only through a LayoutHint on its object.
        return new LayoutSize(size.Minimum + margins, size.Preferred + margins, 0);
    }

    internal void Arrange(Axis axis) => Arrange(Members(), axis, Padding[(int)axis], Room(axis));

    protected override void OnEnabled() => Layout.Request(Transform);

    protected override void OnDisabled() => Layout.RequestAround(Transform);

    protected override void OnChildrenChanged() => Layout.Request(Transform);

    private protected float Room(Axis axis) => Rectangle.Size[(int)axis] - 2 * Padding[(int)axis];

    /// <summary>
    /// The floor of 0 keeps an empty group from counting minus one gap.
    /// </summary>
    private protected float Gaps(int count) => Spacing * Math.Max(count - 1, 0);

    private protected abstract LayoutSize Measure(List<InterfaceRectangle> children, Axis axis);

    private protected abstract void Arrange(List<InterfaceRectangle> children, Axis axis, float start, float room);

    private List<InterfaceRectangle> Members()
    {
        // One list serves every call, so a result holds only until the next call on the same
        // group.
        members.Clear();
        foreach (var child in Transform.Children)
        {
            // A hint that is disabled does not take its object out of the group.
            if (child is InterfaceRectangle { SceneObject.IsActive: true } member
                && child.GetComponent<LayoutHint>() is not { Ignored: true, Enabled: true })
            {
                members.Add(member);
            }
        }

        return members;
    }
}
