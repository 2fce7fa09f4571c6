namespace Corvane.Client;

/// <summary>Forwards the game manager's ticks to the scripts. A script error leaves its tick; the next runs as usual.</summary>
public sealed class LuaLopper
{
    private LuaState? _luaState;

    public void Init(LuaState lua) => _luaState = lua;

    public void LoopUpdate(float deltaTime, float unscaledDeltaTime) => _luaState?.Update(deltaTime, unscaledDeltaTime);

    public void LoopLateUpdate() => _luaState?.LateUpdate();

    public void LoopFixedUpdate(float fixedDeltaTime) => _luaState?.FixedUpdate(fixedDeltaTime);

    public void Destroy()
    {
        _luaState?.Dispose();
        _luaState = null;
    }
}
