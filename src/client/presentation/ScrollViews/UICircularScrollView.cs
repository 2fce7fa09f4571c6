using System.Globalization;
using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>A grid of equal cells, of which only those in view have an object.</summary>
[ScriptType(AllMembers = true, Members = ["UpdateSize", "DisposeAll", "m_Spacing", "m_CellGameObject"])]
public partial class UICircularScrollView : PooledScrollView
{
    private const float LeastExcessForArrows = 10;

    /// <summary>Is shown while there is more above or, in a horizontal grid, to the left.</summary>
    public SceneObject? m_PointingFirstArrow;

    /// <summary>Is shown while there is more below or, in a horizontal grid, to the right.</summary>
    public SceneObject? m_PointingEndArrow;

    public e_Direction m_Direction;

    /// <summary>Has no effect: leave the arrows out instead.</summary>
    public bool m_IsShowArrow = true;

    /// <summary>The number of cells across the scroll axis.</summary>
    public int m_Row = 1;

    /// <summary>Whether a new list returns every object to the pool, rather than leaving it with its cell.</summary>
    protected bool m_IsClearList;

    private CellInfo[] cellInfos = [];
    private Vector2 cellSize;

    private protected override bool IsVertical => m_Direction == e_Direction.Vertical;

    private int CellsInLine => Math.Max(m_Row, 1);

    /// <summary>The length of a line with its spacing, along either axis.</summary>
    private float ItemHight => Along(cellSize) + m_Spacing;

    /// <summary>Takes the function that fills a cell: callBack(cell, index from 1).</summary>
    public virtual void Init(LuaFunction? callBack) => Init(callBack, null);

    /// <summary>Shows a new list of that many cells, at most 1,000,000, scrolled to a line that is counted from 1.</summary>
    public virtual void ShowList(int num, int StartShowNum)
    {
        num = EntriesOf(num);
        ContentLength = Math.Max(ItemHight * MathF.Ceiling((float)num / CellsInLine), ViewLength);
        Offset = ItemHight * (StartShowNum - 1f);

        var kept = m_IsClearList ? 0 : Math.Min(num, cellInfos.Length);
        foreach (ref var dropped in cellInfos.AsSpan(kept))
            Release(ref dropped.obj);
        Array.Resize(ref cellInfos, num);
        for (var index = kept; index < num; index++)
            cellInfos[index].pos = PositionOf(index);

        ShowCellsInView(refill: true);
        UpdateArrows();
    }

    /// <summary>Fills the cells in view again.</summary>
    public virtual void UpdateList()
    {
        for (var index = 1; index <= cellInfos.Length; index++)
            UpdateCell(index);
    }

    /// <summary>Fills one cell, counted from 1, again if it is in view.</summary>
    public void UpdateCell(int index)
    {
        var cell = cellInfos.ElementAtOrDefault(index - 1);
        if (cell.obj != null && !IsOutRange(cell, Offset))
            m_FuncCallBackFunc?.Call(cell.obj, index);
    }

    protected override void ScrollRectListener(Vector2 value)
    {
        ShowCellsInView(refill: false);
        UpdateArrows();
    }

    private protected override void NormaliseAnchors(InterfaceRectangle rectangle)
    {
        if (rectangle.LowerAnchor != TopLeft || rectangle.UpperAnchor != TopLeft)
            (rectangle.LowerAnchor, rectangle.UpperAnchor) = IsVertical ? (TopLeft, Vector2.One) : (Vector2.Zero, TopLeft);
    }

    private protected override void MeasureTemplate(InterfaceRectangle template)
    {
        template.AnchoredPosition = Vector2.Zero;
        cellSize = template.Size;
    }

    private Vector2 PositionOf(int index)
    {
        var (line, place) = Math.DivRem(index, CellsInLine);
        return (IsVertical ? new Vector2(place, -line) : new Vector2(line, -place)) * (cellSize + new Vector2(m_Spacing));
    }

    private bool IsOutRange(in CellInfo cell, float offset) =>
        Math.Abs(Along(cell.pos)) - offset is var start && (start < -Along(cellSize) || start > ViewLength);

    private void ShowCellsInView(bool refill)
    {
        // Objects are given up before any is taken, so that the pool never grows beyond one view's worth.
        var offset = Offset;
        foreach (ref var cell in cellInfos.AsSpan())
        {
            if (cell.obj is not null && IsOutRange(cell, offset))
                Release(ref cell.obj);
        }

        for (var index = 0; index < cellInfos.Length; index++)
        {
            ref var cell = ref cellInfos[index];
            if (IsOutRange(cell, offset) || (cell.obj != null && !refill))
                continue;

            if (cell.obj == null)
                cell.obj = GetPoolsObj();
            cell.obj.Name = index.ToString(CultureInfo.InvariantCulture);
            RectangleOf(cell.obj).AnchoredPosition = cell.pos;
            Guard.Run((Grid: this, Number: index + 1), static shown => shown.Grid.UpdateCell(shown.Number));
        }
    }

    private void UpdateArrows()
    {
        // The normalised position runs from the bottom up but from the left to the right: turn it into the way through.
        var position = View.NormalizedPosition;
        var travelled = IsVertical ? 1 - position.Y : position.X;
        var scrolls = ContentLength - ViewLength >= LeastExcessForArrows;
        UIUtils.SetActive(m_PointingFirstArrow, scrolls && travelled > 0.1f);
        UIUtils.SetActive(m_PointingEndArrow, scrolls && travelled < 0.9f);
    }

    private struct CellInfo
    {
        public Vector2 pos;
        public SceneObject? obj;
    }
}
