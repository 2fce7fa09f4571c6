using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>
/// Connects the events of an object to script functions. Controls call every function that was bound to them; for the
/// other events a later binding replaces the earlier one. A missing object or function binds nothing.
/// </summary>
[ScriptType]
public sealed partial class EventBind
{
    /// <summary>A click on the object's button calls luafunc(go).</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void AddButtonClick(SceneObject? go, LuaFunction? luafunc) =>
        ControlOf<Button>(go, luafunc)?.Clicked.Add(_ => luafunc!.Call(go));

    /// <summary>A click on the object's button calls luafunc(go, luatable).</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void AddButtonClick(SceneObject? go, LuaFunction? luafunc, LuaTable? luatable) =>
        ControlOf<Button>(go, luafunc)?.Clicked.Add(_ => luafunc!.Call(go, luatable));

    /// <summary>A change of the object's toggle calls luafunc(isOn).</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void AddToggle(SceneObject? go, LuaFunction? luafunc) =>
        ControlOf<Toggle>(go, luafunc)?.ValueChanged.Add(isOn => luafunc!.Call(isOn));

    /// <summary>A change of the object's toggle calls luafunc(luatable, isOn).</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void AddToggle(SceneObject? go, LuaFunction? luafunc, LuaTable? luatable) =>
        ControlOf<Toggle>(go, luafunc)?.ValueChanged.Add(isOn => luafunc!.Call(luatable, isOn));

    /// <summary>The end of an edit in the object's input field calls luafunc(text).</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void AddInputFieldEndEditHandler(SceneObject? go, LuaFunction? luafunc)
    {
        if (go == null || luafunc is null)
            return;

        if (go.GetComponent<InputField>() is { } field)
            field.EditEnded.Add(luafunc.Call);
        else
            EngineConsole.Error(go.Name + "找不到InputField组件");
    }

    /// <summary>The pointer going down on the object calls luafunc(go, pointerEvent).</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void AddPointerDownSupport(SceneObject? go, LuaFunction? luafunc) =>
        SupportOf(go)?.InitDownHandler(pointer => luafunc?.Call(go, pointer));

    /// <summary>The end of a press on the object calls luafunc(go, pointerEvent).</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void AddPointerUpSupport(SceneObject? go, LuaFunction? luafunc) =>
        SupportOf(go)?.InitUpHandler(pointer => luafunc?.Call(go, pointer));

    /// <summary>The start of a drag on the object calls luafunc(go, pointerEvent).</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void AddBeginDragSupport(SceneObject? go, LuaFunction? luafunc) =>
        SupportOf(go)?.InitBeginDragHandler(pointer => luafunc?.Call(go, pointer));

    /// <summary>Each move of a drag that began on the object calls luafunc(go, pointerEvent).</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void AddDragSupport(SceneObject? go, LuaFunction? luafunc) =>
        SupportOf(go)?.InitDragHandler(pointer => luafunc?.Call(go, pointer));

    /// <summary>The end of a drag that began on the object calls luafunc(go, pointerEvent).</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void AddEndDragSupport(SceneObject? go, LuaFunction? luafunc) =>
        SupportOf(go)?.InitEndDragHandler(pointer => luafunc?.Call(go, pointer));

    private static T? ControlOf<T>(SceneObject? go, LuaFunction? luafunc) where T : Control =>
        go == null || luafunc is null ? null : go.GetComponent<T>();

    private static EventsSupport? SupportOf(SceneObject? go) => go == null ? null : go.GetOrAddComponent<EventsSupport>();
}
