namespace Corvane.Client;

public sealed partial class EventBind
{
    /// <summary>Calls the function with the object and the other one when either enters the other's trigger.</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void AddPartTriggerEnter(SceneObject? go, LuaFunction? luafunc) =>
        SupportOf(go)?.InitTriggerEnterHandler(other => luafunc?.Call(go, other));

    /// <summary>Calls the function with the object and the other one when either leaves the other's trigger.</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void AddPartTriggerExit(SceneObject? go, LuaFunction? luafunc) =>
        SupportOf(go)?.InitTriggerExitHandler(other => luafunc?.Call(go, other));

    /// <summary>Calls the function with the object and a collision record when something bumps into it.</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void AddPartCollisionEnter(SceneObject? go, LuaFunction? luafunc) =>
        SupportOf(go)?.InitCollisionEnterHandler(collision => luafunc?.Call(go, collision));

    /// <summary>Calls the function with the object and a collision record when the two part.</summary>
    [ScriptMember(AcceptsDestroyed = true)]
    public static void AddPartCollisionExit(SceneObject? go, LuaFunction? luafunc) =>
        SupportOf(go)?.InitCollisionExitHandler(collision => luafunc?.Call(go, collision));
}
