/*
 * Places children in equal cells, filling each row before the next. Measuring and arranging both
 * take the column count from ColumnsInUse. Unless Columns is positive, that count follows the
 * horizontal room, so the width must be settled before the rows are.
 */
namespace Corvane.Engine.UI;

/// <summary>Sets the children in rows of equal cells, from the top left.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Rearrange(ref field, Finite.Check(value)); } = new(100);

    /// <summary>The cells in a row; 0 for as many as fit.</summary>
    public int Columns { get; set => Rearrange(ref field, value); }

    /// <summary>
    /// The last cell needs no gap after it, hence the added Spacing: a room of 320, cells of 100
    /// and a spacing of 10 give 330 / 110 = 3 columns. The 0.01 keeps rounding from losing a cell
    /// that just fits.
    /// </summary>
    private int ColumnsInUse => Columns > 0
        ? Columns
        : Math.Max((int)((Room(Axis.Horizontal) + Spacing + 0.01f) / Math.Max(CellSize.X + Spacing, 1)), 1);

    private protected override LayoutSize Measure(List<InterfaceRectangle> children, Axis axis)
    {
        var columns = ColumnsInUse;
        // Rows round up: 7 children in 3 columns need (7 + 2) / 3 = 3.
        var cells = axis == Axis.Horizontal ? Math.Min(children.Count, columns) : (children.Count + columns - 1) / columns;
        var length = cells * CellSize[(int)axis] + Gaps(cells);
        return new LayoutSize(length, length, 0);
    }

    private protected override void Arrange(List<InterfaceRectangle> children, Axis axis, float start, float room)
    {
        var (columns, cell) = (ColumnsInUse, CellSize[(int)axis]);
        start += Math.Max(room - Measure(children, axis).Preferred, 0) * Alignment.Lead(axis);
        for (var i = 0; i < children.Count; i++)
            children[i].SetSpan(axis, start + (axis == Axis.Horizontal ? i % columns : i / columns) * (cell + Spacing), cell);
    }
}
