using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>A board that can be dragged about, and that packs the blocks in its seven rows towards the first row.</summary>
public sealed partial class DragDrop : Component, IPointerDownReceiver, IDragReceiver
{
    public InterfaceRectangle thisrectTransform = null!;
    public Canvas? _Canvas;
    public InterfaceRectangle? Content;

    /// <summary>The anchored position at which the last drag began.</summary>
    public Vector3 oldpos;

    /// <summary>The rows, in order. Their children are the blocks.</summary>
    public List<InterfaceRectangle> AllItem = [];

    public InterfaceRectangle item_1 = null!;
    public InterfaceRectangle item_2 = null!;
    public InterfaceRectangle item_3 = null!;
    public InterfaceRectangle item_4 = null!;
    public InterfaceRectangle item_5 = null!;
    public InterfaceRectangle item_6 = null!;
    public InterfaceRectangle item_7 = null!;

    /// <summary>Keeps the press from the objects above.</summary>
    public void OnPointerDown(PointerEvent eventData)
    {
    }

    public void OnBeginDrag(PointerEvent eventData)
    {
        oldpos = new Vector3(thisrectTransform.AnchoredPosition, 0);
        EngineConsole.Info("2222");
    }

    public void OnDrag(PointerEvent eventData)
    {
        thisrectTransform.Position = new Vector3(eventData.Position, 0);
        EngineConsole.Info("11111111");
    }

    public void OnEndDrag(PointerEvent eventData) => EngineConsole.Info("3333");

    protected override void OnFirstFrame()
    {
        thisrectTransform = SceneObject.RequireComponent<InterfaceRectangle>();
        AllItem = [item_1, item_2, item_3, item_4, item_5, item_6, item_7];
        SortList();
    }
}
