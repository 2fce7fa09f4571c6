using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>Hands the clicks and drags on its object to script functions, with the pointer's x and y on the screen.</summary>
[ScriptType(AllMembers = true)]
public sealed class TouchDrag : Component, IPointerClickReceiver, IDragReceiver
{
    /// <summary>Is called when a drag begins, and for a click.</summary>
    public LuaFunction? luaBeganDragFunction;

    public LuaFunction? luaDragFunction;
    public LuaFunction? luaEndDragFunction;

    /// <summary>Is kept for the scripts, and never called.</summary>
    public LuaFunction? luaEndClickFunction;

    /// <summary>Is called, without arguments, when the pointer is let go after a click or a drag.</summary>
    public LuaFunction? luaDropClickFunction;

    public LuaFunction? luaBeganDragFunction_Visit;
    public LuaFunction? luaDragFunction_Visit;
    public LuaFunction? luaEndDragFunction_Visit;

    private bool drop;

    private static bool IsLetGo =>
        Input.WasButtonReleased(MouseButton.Left) || (Input.TouchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Ended);

    public void OnPointerClick(PointerEvent eventData)
    {
        drop = true;
        Report(eventData, luaBeganDragFunction);
    }

    void IDragReceiver.OnBeginDrag(PointerEvent eventData)
    {
        drop = true;
        Report(eventData, luaBeganDragFunction, luaBeganDragFunction_Visit);
    }

    void IDragReceiver.OnDrag(PointerEvent eventData) => Report(eventData, luaDragFunction, luaDragFunction_Visit);

    void IDragReceiver.OnEndDrag(PointerEvent eventData) => Report(eventData, luaEndDragFunction, luaEndDragFunction_Visit);

    protected override void OnFrame()
    {
        if (!drop || !IsLetGo || luaDropClickFunction is null)
            return;

        drop = false;
        luaDropClickFunction.Call();
    }

    protected override void OnDestroyed()
    {
        luaBeganDragFunction = luaDragFunction = luaEndDragFunction = luaEndClickFunction = luaDropClickFunction = null;
        luaBeganDragFunction_Visit = luaDragFunction_Visit = luaEndDragFunction_Visit = null;
    }

    private static void Report(PointerEvent pointer, params ReadOnlySpan<LuaFunction?> functions)
    {
        foreach (var function in functions)
            function?.Call(pointer.Position.X, pointer.Position.Y);
    }
}
