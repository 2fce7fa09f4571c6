namespace Corvane.Client;

/// <summary>
/// Calls one script function when an object of the "Avatar" layer enters its trigger, and another when it leaves.
/// </summary>
public sealed class CorvaneColliderCallback : Component, ITriggerReceiver
{
    private LuaFunction? funcEnter;
    private LuaFunction? funcExit;

    public void SetEnterCallback(LuaFunction? func) => funcEnter = func;

    public void SetExitCallback(LuaFunction? func) => funcExit = func;

    void ITriggerReceiver.OnTriggerEntered(Collider other) => CallForAvatar(funcEnter, other);

    void ITriggerReceiver.OnTriggerLeft(Collider other) => CallForAvatar(funcExit, other);

    protected override void OnDestroyed()
    {
        funcEnter?.Dispose();
        funcExit?.Dispose();
    }

    private static void CallForAvatar(LuaFunction? function, Collider other)
    {
        if (Layers.Contains(KVDefine.avatarLayer, other.SceneObject.Layer))
            function?.Call();
    }
}
