namespace Corvane.Client;

/// <summary>
/// Raises script events: the id, one of <see cref="LuaService.GameLuaEventType"/>, and up to four values. The scripts handle
/// an event before the call returns; while none run it is dropped.
/// </summary>
public static class GameLuaCmdService
{
    public static LuaRunData GameLuaRunData { get; } = new();

    public static void CallLuaEvent<TId>(TId id) => LuaService.CallLuaEventFunction(GameLuaRunData.Lua, id);

    public static void CallLuaEvent<TId, T1>(TId id, T1 first) => LuaService.CallLuaEventFunction(GameLuaRunData.Lua, id, first);

    public static void CallLuaEvent<TId, T1, T2>(TId id, T1 first, T2 second) =>
        LuaService.CallLuaEventFunction(GameLuaRunData.Lua, id, first, second);

    public static void CallLuaEvent<TId, T1, T2, T3>(TId id, T1 first, T2 second, T3 third) =>
        LuaService.CallLuaEventFunction(GameLuaRunData.Lua, id, first, second, third);

    public static void CallLuaEvent<TId, T1, T2, T3, T4>(TId id, T1 first, T2 second, T3 third, T4 fourth) =>
        LuaService.CallLuaEventFunction(GameLuaRunData.Lua, id, first, second, third, fourth);
}
