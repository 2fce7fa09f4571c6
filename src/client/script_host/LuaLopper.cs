namespace Corvane.Client;

/// <summary>Forwards the game manager's ticks to the scripts. A script error leaves its tick; the next runs as usual.</summary>
public sealed class LuaLopper
{
    private LuaState? luaState;

    public void Init(LuaState lua) => luaState = lua;

    public void LoopUpdate(float deltaTime, float unscaledDeltaTime) => luaState?.Update(deltaTime, unscaledDeltaTime);

    public void LoopLateUpdate() => luaState?.LateUpdate();

    public void LoopFixedUpdate(float fixedDeltaTime) => luaState?.FixedUpdate(fixedDeltaTime);

    public void Destroy()
    {
        luaState?.Dispose();
        luaState = null;
    }
}
