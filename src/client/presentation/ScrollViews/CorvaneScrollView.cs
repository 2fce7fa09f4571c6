using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>A list whose rows may differ in length, and of which only a few rows at a time have an object.</summary>
[ScriptType(AllMembers = true, Members = ["UpdateSize", "DisposeAll", "m_Spacing", "m_CellGameObject"])]
public class CorvaneScrollView : PooledScrollView
{
    private const float DefaultRowLength = 100;
    private const float LeastMove = 10;

    public CorvaneScrollView_Direction m_Direction;

    /// <summary>The width that a row is taken to have until it has been filled; 0 for the template's.</summary>
    public float m_CellObjectWidth;

    /// <summary>The height that a row is taken to have until it has been filled; 0 for the template's.</summary>
    public float m_CellObjectHeight;

    /// <summary>How many rows have an object at one time: enough to cover the view, and one more.</summary>
    public int MaxShowCount = 5;

    private CellInfo[] cellInfos = [];
    private int minIndex = -1;
    private int maxIndex = -1;
    private float? lastConPos;

    private protected override bool IsVertical => m_Direction == CorvaneScrollView_Direction.Vertical;

    private int ShownCount => Math.Min(Math.Max(MaxShowCount, 1), cellInfos.Length);

    /// <summary>
    /// Takes the function that fills a row: callBack(cell, index from 0, isFirstTime). What it returns the first time
    /// is the row's length.
    /// </summary>
    public void Init(LuaFunction? callBack) => SetUp(callBack);

    /// <summary>
    /// Shows a new list of that many rows, at most 1,000,000; from its start, unless it is as long as the last.
    /// </summary>
    public void ShowList(int num)
    {
        num = EntriesOf(num);
        if (num == 0 || num != cellInfos.Length)
            Offset = 0;

        ReleaseShown();
        cellInfos = new CellInfo[num];
        Array.Fill(cellInfos, new CellInfo { lens = Along(new Vector2(m_CellObjectWidth, m_CellObjectHeight)) });
        if (num == 0)
        {
            ContentLength = 0;
            return;
        }

        Show(0);
        lastConPos = null;
        FollowOffset();
    }

    /// <summary>Fills the rows that have an object again.</summary>
    public virtual void UpdateList()
    {
        for (var index = minIndex; index <= maxIndex; index++)
            UpdateCell(index);
    }

    /// <summary>Fills one row, counted from 0, again if it has an object.</summary>
    public void UpdateCell(int index)
    {
        if ((uint)index < cellInfos.Length && cellInfos[index].obj != null)
            Fill(index);
    }

    /// <summary>Scrolls until the end of a row, counted from 0, meets the end of the view.</summary>
    public void SetToPageIndex(int index)
    {
        if (cellInfos.Length == 0 || ContentLength <= ViewLength)
            return;

        index = Math.Clamp(index, 0, cellInfos.Length - 1);
        if (index < minIndex || index > maxIndex)
            Show(Math.Max(index - ShownCount + 1, 0));
        Offset = Math.Max(cellInfos[index].End - ViewLength, 0);
    }

    public override void DisposeAll()
    {
        base.DisposeAll();
        lastConPos = null;
    }

    protected override void ScrollRectListener(Vector2 value) => FollowOffset();

    private protected override void NormaliseAnchors(InterfaceRectangle rectangle) => rectangle.Anchor = TopLeft;

    private protected override void MeasureTemplate(InterfaceRectangle template)
    {
        m_CellObjectWidth = m_CellObjectWidth > 0 ? m_CellObjectWidth : template.Size.X;
        m_CellObjectHeight = m_CellObjectHeight > 0 ? m_CellObjectHeight : template.Size.Y;
    }

    private void FollowOffset()
    {
        var holdsAll = minIndex <= 0 && maxIndex == cellInfos.Length - 1;
        if (holdsAll || (lastConPos is { } last && Math.Abs(Offset - last) < LeastMove))
            return;

        lastConPos = Offset;
        var first = Math.Min(RowAt(Offset) ?? minIndex, cellInfos.Length - ShownCount);
        if (first != minIndex)
            Show(first);
    }

    /// <summary>The first row that ends beyond an offset.</summary>
    private int? RowAt(float offset)
    {
        var (low, high) = (0, cellInfos.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = cellInfos[middle].End > offset ? (low, middle) : (middle + 1, high);
        }

        return low < cellInfos.Length ? low : null;
    }

    private void Show(int first)
    {
        ReleaseShown();
        (minIndex, maxIndex) = (first, first + ShownCount - 1);
        int? firstNew = null;

        // The fill function may itself move the list to other rows.
        for (var index = first; index <= maxIndex && first == minIndex; index++)
        {
            firstNew ??= cellInfos[index].isShow ? null : index;
            cellInfos[index].obj ??= GetPoolsObj();
            Guard.Run((List: this, index), static row => row.List.Fill(row.index));
        }

        if (firstNew < cellInfos.Length)
            LayRowsAfter(firstNew.Value);
        foreach (var row in ShownRows())
        {
            if (row.obj != null)
                RectangleOf(row.obj).AnchoredPosition = IsVertical ? new Vector2(0, -row.pos) : new Vector2(row.pos, 0);
        }
    }

    private void Fill(int index)
    {
        ref var row = ref cellInfos[index];
        var length = m_FuncCallBackFunc?.Invoke<SceneObject?, int, bool, float?>(row.obj, index, !row.isShow) ?? DefaultRowLength;
        if (!row.isShow)
            (row.isShow, row.lens) = (true, Math.Max(Finite.Check(length + m_Spacing, "A row's length"), 0));
    }

    private void LayRowsAfter(int index)
    {
        for (var next = index + 1; next < cellInfos.Length; next++)
            cellInfos[next].pos = cellInfos[next - 1].End;
        ContentLength = cellInfos[^1].End;
    }

    private Span<CellInfo> ShownRows() => minIndex < 0 ? [] : cellInfos.AsSpan(minIndex..(maxIndex + 1));

    private void ReleaseShown()
    {
        foreach (ref var row in ShownRows())
            Release(ref row.obj);
        minIndex = maxIndex = -1;
    }

    private struct CellInfo
    {
        /// <summary>Whether the row has been filled once, which fixes its length.</summary>
        public bool isShow;

        /// <summary>The distance from the start of the content.</summary>
        public float pos;

        /// <summary>The length, with the spacing.</summary>
        public float lens;

        public SceneObject? obj;

        public readonly float End => pos + lens;
    }
}
