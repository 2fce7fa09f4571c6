using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>What the list and the grid share: the scroll view on their object, and a pool of cell objects.</summary>
public abstract class PooledScrollView : InterfaceComponent
{
    private protected static readonly Vector2 TopLeft = Vector2.UnitY;

    // Far beyond any list, while each entry takes a little memory even when it is not shown.
    private const int MostEntries = 1_000_000;

    /// <summary>The gap between cells.</summary>
    public float m_Spacing;

    /// <summary>What the cells are copies of; by default the content's first child.</summary>
    public SceneObject? m_CellGameObject;

    private protected LuaFunction? m_FuncCallBackFunc;

    private readonly Stack<SceneObject> poolsObj = [];
    private ScrollView? scrollRect;
    private Vector2 planeSize;

    private protected abstract bool IsVertical { get; }

    /// <summary>The number of entries of a new list; none for a number below 1.</summary>
    private protected static int EntriesOf(int num) =>
        num <= MostEntries
            ? Math.Max(num, 0)
            : throw new ArgumentException(FormattableString.Invariant($"A list has at most {MostEntries} entries, not {num}."));

    private protected ScrollView View =>
        scrollRect ?? throw new InvalidOperationException($"Call Init on \"{Name}\" before showing a list in it.");

    private protected InterfaceRectangle Content => View.Content!;

    private protected float ViewLength => Along(planeSize);

    /// <summary>The content's size delta along the scroll axis.</summary>
    private protected float ContentLength
    {
        get => Along(Content.SizeDelta);
        set => Content.SizeDelta = WithAlong(Content.SizeDelta, value);
    }

    /// <summary>How far the content has been scrolled from its start.</summary>
    private protected float Offset
    {
        get => IsVertical ? Content.AnchoredPosition.Y : -Content.AnchoredPosition.X;
        set => Content.AnchoredPosition = WithAlong(Content.AnchoredPosition, IsVertical ? value : -value);
    }

    /// <summary>Reads the size of the view again: of its viewport, through which the content is seen.</summary>
    public void UpdateSize() => planeSize = (scrollRect?.Viewport ?? Rectangle).Size;

    /// <summary>Forgets the callbacks.</summary>
    public virtual void DisposeAll() => m_FuncCallBackFunc = null;

    protected override void OnDestroyed() => DisposeAll();

    /// <summary>An active cell object under the content: an idle one, or else a new copy of the template.</summary>
    protected virtual SceneObject GetPoolsObj()
    {
        SceneObject? cell = null;
        while (cell == null)
            cell = poolsObj.TryPop(out var idle) ? idle : m_CellGameObject!.Copy(Content);

        cell.Transform.SetParent(Content, keepWorldPose: false);
        cell.Transform.LocalScale = Vector3.One;
        UIUtils.SetActive(cell, true);
        return cell;
    }

    protected virtual void SetPoolsObj(SceneObject? cell)
    {
        if (cell == null)
            return;

        poolsObj.Push(cell);
        UIUtils.SetActive(cell, false);
    }

    /// <summary>Called in each frame in which the content has moved.</summary>
    protected abstract void ScrollRectListener(Vector2 value);

    private protected static InterfaceRectangle RectangleOf(SceneObject cell) => cell.RequireComponent<InterfaceRectangle>();

    private protected abstract void NormaliseAnchors(InterfaceRectangle rectangle);

    private protected abstract void MeasureTemplate(InterfaceRectangle template);

    private protected float Along(Vector2 size) => IsVertical ? size.Y : size.X;

    private protected void Release(ref SceneObject? cell)
    {
        SetPoolsObj(cell);
        cell = null;
    }

    /// <summary>Takes a new callback and, the first time, takes the scroll view over.</summary>
    private protected void SetUp(LuaFunction? callBack)
    {
        DisposeAll();
        m_FuncCallBackFunc = callBack;
        if (scrollRect is not null)
            return;

        var view = SceneObject.RequireComponent<ScrollView>();
        var content = view.Content ?? throw new InvalidOperationException($"The scroll view \"{Name}\" has no content.");
        if (m_CellGameObject == null)
            m_CellGameObject = content.ChildCount > 0 ? content.GetChild(0).SceneObject : throw NoTemplate();

        var template = RectangleOf(m_CellGameObject);
        SetPoolsObj(m_CellGameObject);
        template.Pivot = TopLeft;
        NormaliseAnchors(template);
        MeasureTemplate(template);

        scrollRect = view;
        UpdateSize();
        content.Pivot = TopLeft;
        NormaliseAnchors(content);
        view.ValueChanged.Clear();
        view.ValueChanged.Add(ScrollRectListener);
    }

    private InvalidOperationException NoTemplate() => new($"\"{Name}\" has no cell template, and its content has no child.");

    private Vector2 WithAlong(Vector2 vector, float value) => vector.WithElement(IsVertical ? 1 : 0, value);
}
