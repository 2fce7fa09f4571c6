/*
 * Turns a call from the client into a call of a script function found by its dotted name. The
 * event overloads put the name of one script function in front of the id and its values and hand
 * them to CallFunction, where the lookup and the call take place. Nothing is kept between calls:
 * the caller supplies the state each time, and the name is looked up afresh.
 */
namespace Corvane.Client;

/// <summary>Calls script functions by dotted name. Without a state nothing happens; a missing function is logged.</summary>
public static partial class LuaService
{
    /// <summary>
    /// Ids and values of events go to this one script function, so renaming it in the scripts alone
    /// would leave events undelivered.
    /// </summary>
    private const string EventFunction = "EventManager.CallEvents";

    public static void CallLuaEventFunction<TId>(LuaState? lua, TId id) => CallFunction(lua, EventFunction, id);

    /// <summary>
    /// The id becomes the first script argument: LuaManager.Pause(true) sends the short 21 and ends
    /// as EventManager.CallEvents(21, true).
    /// </summary>
    public static void CallLuaEventFunction<TId, T1>(LuaState? lua, TId id, T1 first) =>
        CallFunction(lua, EventFunction, id, first);

    public static void CallLuaEventFunction<TId, T1, T2>(LuaState? lua, TId id, T1 first, T2 second) =>
        CallFunction(lua, EventFunction, id, first, second);

    public static void CallLuaEventFunction<TId, T1, T2, T3>(LuaState? lua, TId id, T1 first, T2 second, T3 third) =>
        CallFunction(lua, EventFunction, id, first, second, third);

    public static void CallLuaEventFunction<TId, T1, T2, T3, T4>(
        LuaState? lua, TId id, T1 first, T2 second, T3 third, T4 fourth) =>
        CallFunction(lua, EventFunction, id, first, second, third, fourth);

    /// <summary>
    /// What Call throws is not caught here and reaches the caller, so LuaManager.Quit needs its
    /// finally block to close the state.
    /// </summary>
    public static void CallFunction(LuaState? lua, string funcName) => lua?.GetFunction(funcName)?.Call();

    public static void CallFunction<T1>(LuaState? lua, string funcName, T1 first) => lua?.GetFunction(funcName)?.Call(first);

    public static void CallFunction<T1, T2>(LuaState? lua, string funcName, T1 first, T2 second) =>
        lua?.GetFunction(funcName)?.Call(first, second);

    public static void CallFunction<T1, T2, T3>(LuaState? lua, string funcName, T1 first, T2 second, T3 third) =>
        lua?.GetFunction(funcName)?.Call(first, second, third);

    public static void CallFunction<T1, T2, T3, T4>(LuaState? lua, string funcName, T1 first, T2 second, T3 third, T4 fourth) =>
        lua?.GetFunction(funcName)?.Call(first, second, third, fourth);

    public static void CallFunction<T1, T2, T3, T4, T5>(
        LuaState? lua, string funcName, T1 first, T2 second, T3 third, T4 fourth, T5 fifth) =>
        lua?.GetFunction(funcName)?.Call(first, second, third, fourth, fifth);

    public static void CallFunction<T1, T2, T3, T4, T5, T6>(
        LuaState? lua, string funcName, T1 first, T2 second, T3 third, T4 fourth, T5 fifth, T6 sixth) =>
        lua?.GetFunction(funcName)?.Call(first, second, third, fourth, fifth, sixth);
}
