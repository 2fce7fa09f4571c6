namespace Corvane.Engine.UI;

/// <summary>
/// Makes the scroll view on its object a list of equal cells of which only those in view exist: a cell that leaves
/// at one end comes back at the other, and the data provider fills it anew.
/// </summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed class LoopingList : InterfaceComponent
{
    private readonly List<(InterfaceRectangle Cell, int Index)> ring = [];

    /// <summary>What the cells are copies of; by default the content's first child. It stays hidden itself.</summary>
    public InterfaceRectangle? CellTemplate { get; set; }

    /// <summary>The gap between cells.</summary>
    public float Spacing { get; set => field = Finite.Check(value); }

    /// <summary>Fills a cell for an index from 0.</summary>
    [Transient]
    public Action<Transform, int>? DataProvider
    {
        get;
        set
        {
            field = value;
            Refill();
        }
    }

    /// <summary>The number of entries. Setting it has the cells in view filled again.</summary>
    public int TotalCount
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            Refill();
        }
    }

    /// <summary>Has the cells in view filled again before the frame is drawn.</summary>
    public void Refill()
    {
        for (var i = 0; i < ring.Count; i++)
            ring[i] = (ring[i].Cell, -1);
    }

    protected override void OnDestroyed() => DataProvider = null;

    protected override void OnAfterFrame()
    {
        if (GetComponent<ScrollView>() is not { Content: { } content } view)
            return;

        CellTemplate ??= content.ChildCount > 0 ? content.GetChild(0) as InterfaceRectangle : null;
        if (CellTemplate == null)
            return;

        CellTemplate.SceneObject.SetActive(false);
        var axis = view.Vertical ? Axis.Vertical : Axis.Horizontal;
        var (length, room) = (CellTemplate.Size[(int)axis], view.Viewport.Size[(int)axis]);
        var pitch = Math.Max(length + Spacing, 1);
        content.SetLength(axis, Math.Max(TotalCount * pitch - Spacing, 0));

        var slots = Math.Min((int)MathF.Ceiling(room / pitch) + 1, TotalCount);
        while (ring.Count < slots)
            ring.Add(((InterfaceRectangle)CellTemplate.SceneObject.Copy(content).Transform, -1));

        var scrolled = view.Vertical ? 1 - view.NormalizedPosition.Y : view.NormalizedPosition.X;
        var first = (int)(Math.Clamp(scrolled, 0, 1) * Math.Max(content.Size[(int)axis] - room, 0) / pitch);
        for (var index = first; index < first + ring.Count; index++)
            Show(index, axis, index * pitch, length);
    }

    private void Show(int index, Axis axis, float start, float length)
    {
        var (cell, shown) = ring[index % ring.Count];
        if (shown == index)
            return;

        ring[index % ring.Count] = (cell, index);
        cell.SceneObject.SetActive(index < TotalCount);
        if (index >= TotalCount)
            return;

        cell.SetSpan(axis, start, length);
        DataProvider?.Invoke(cell, index);
    }
}
