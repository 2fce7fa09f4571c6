namespace Corvane.Client;

/// <summary>Connects the events of controls and objects to script functions.</summary>
[ScriptType(AllMembers = true)]
public sealed partial class EventBind
{
    /// <summary>Calls the function with the object and the other one when either enters the other's trigger.</summary>
    public static void AddPartTriggerEnter(SceneObject? go, LuaFunction? luafunc) =>
        SupportOf(go)?.InitTriggerEnterHandler(other => luafunc?.Call(go, other));

    /// <summary>Calls the function with the object and the other one when either leaves the other's trigger.</summary>
    public static void AddPartTriggerExit(SceneObject? go, LuaFunction? luafunc) =>
        SupportOf(go)?.InitTriggerExitHandler(other => luafunc?.Call(go, other));

    /// <summary>Calls the function with the object and a collision record when something bumps into it.</summary>
    public static void AddPartCollisionEnter(SceneObject? go, LuaFunction? luafunc) =>
        SupportOf(go)?.InitCollisionEnterHandler(collision => luafunc?.Call(go, collision));

    /// <summary>Calls the function with the object and a collision record when the two part.</summary>
    public static void AddPartCollisionExit(SceneObject? go, LuaFunction? luafunc) =>
        SupportOf(go)?.InitCollisionExitHandler(collision => luafunc?.Call(go, collision));

    private static EventsSupport? SupportOf(SceneObject? go) => go == null ? null : go.GetOrAddComponent<EventsSupport>();
}
