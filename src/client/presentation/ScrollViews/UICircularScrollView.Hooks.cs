using Corvane.Engine.UI;

namespace Corvane.Client;

// What this class only offers to grids that derive from it.
public partial class UICircularScrollView : IDragReceiver
{
    protected Action<SceneObject, int>? m_FuncOnClickCallBack;
    protected Action<int, bool, SceneObject>? m_FuncOnButtonClickCallBack;

    /// <summary>As with one argument; this class never calls the second.</summary>
    public virtual void Init(LuaFunction? callBack, Action<SceneObject, int>? onClickCallBack)
    {
        SetUp(callBack);
        m_FuncOnClickCallBack = onClickCallBack;
        UpdateArrows();
    }

    /// <summary>As with one argument; this class never calls the others.</summary>
    public virtual void Init(
        LuaFunction? callBack, Action<SceneObject, int>? onClickCallBack, Action<int, bool, SceneObject>? onButtonClickCallBack)
    {
        m_FuncOnButtonClickCallBack = onButtonClickCallBack ?? m_FuncOnButtonClickCallBack;
        Init(callBack, onClickCallBack);
    }

    public override void DisposeAll()
    {
        base.DisposeAll();
        m_FuncOnClickCallBack = null;
    }

    /// <summary>Does nothing.</summary>
    public virtual void ShowList(string numStr) { }

    /// <summary>Does nothing.</summary>
    public virtual void OnClickCell(SceneObject? cell) { }

    /// <summary>Does nothing.</summary>
    public virtual void OnClickExpand(int index) { }

    /// <summary>Does nothing.</summary>
    public virtual void SetToPageIndex(int index) { }

    /// <summary>Does nothing.</summary>
    public virtual void OnBeginDrag(PointerEvent eventData) { }

    /// <summary>Does nothing.</summary>
    public void OnDrag(PointerEvent eventData) { }

    /// <summary>Does nothing.</summary>
    public virtual void OnEndDrag(PointerEvent eventData) { }
}
