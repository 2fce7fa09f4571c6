/*
 * Measures and places children in a line. Measure adds up their sizes along Direction and takes
 * the largest across it. Arrange goes one of two ways: along the line it needs the total before it
 * can share the room out child by child, while across the line it sizes each child on its own.
 */
namespace Corvane.Engine.UI;

/// <summary>
/// Sets the children in a column or a row. Texts and layout groups get the size that they ask for, other children keep
/// theirs, and a <see cref="LayoutHint"/> overrules both.
/// </summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed class StackLayout : LayoutGroup
{
    public Axis Direction { get; set => Rearrange(ref field, value); } = Axis.Vertical;

    /// <summary>Whether the children are made as wide as the column, or as high as the row.</summary>
    public bool Stretch { get; set => Rearrange(ref field, value); } = true;

    private protected override LayoutSize Measure(List<InterfaceRectangle> children, Axis axis)
    {
        // Gaps count in the minimum and the preferred length alike, so they cancel out in the
        // difference and keep their width when the children shrink.
        var gaps = axis == Direction ? Gaps(children.Count) : 0;
        var total = new LayoutSize(gaps, gaps, 0);
        foreach (var child in children)
        {
            var size = Layout.Measure(child, axis);
            total = axis == Direction
                ? new(total.Minimum + size.Minimum, total.Preferred + size.Preferred, total.Flexible + size.Flexible)
                : new(Math.Max(total.Minimum, size.Minimum), Math.Max(total.Preferred, size.Preferred), 0);
        }

        return total;
    }

    private protected override void Arrange(List<InterfaceRectangle> children, Axis axis, float start, float room)
    {
        if (axis == Direction)
            ArrangeAlong(children, start, room);
        else
            ArrangeAcross(children, axis, start, room);
    }

    private void ArrangeAlong(List<InterfaceRectangle> children, float start, float room)
    {
        var total = Measure(children, Direction);
        var spare = Math.Max(room - total.Preferred, 0);
        var wished = total.Preferred - total.Minimum;
        // The part of the way from minimum to preferred that the room allows: with a minimum of
        // 100, a preferred length of 200 and a room of 150 it is 0.5. Equal lengths would divide
        // by zero, so they count as fully granted.
        var granted = wished > 0 ? Math.Clamp((room - total.Minimum) / wished, 0, 1) : 1;
        // Alignment shifts the line only when no child is flexible, since flexible children use up
        // the spare room themselves.
        if (total.Flexible == 0)
            start += spare * Alignment.Lead(Direction);

        foreach (var child in children)
        {
            var size = Layout.Measure(child, Direction);
            var length = float.Lerp(size.Minimum, size.Preferred, granted);
            // With 60 to spare and shares of 1 and 2, the children gain 20 and 40.
            if (size.Flexible > 0)
                length += spare * size.Flexible / total.Flexible;
            child.SetSpan(Direction, start, length);
            start += length + Spacing;
        }
    }

    private void ArrangeAcross(List<InterfaceRectangle> children, Axis axis, float start, float room)
    {
        foreach (var child in children)
        {
            var size = Layout.Measure(child, axis);
            // The minimum wins over the room, so a child may be longer than the room, which makes
            // the difference below negative.
            var length = Stretch || size.Flexible > 0 ? room : Math.Max(size.Minimum, Math.Min(size.Preferred, room));
            child.SetSpan(axis, start + (room - length) * Alignment.Lead(axis), length);
        }
    }
}
