/*
 * Builds one Lua table that native code and the embedded scripts fill together, and keeps the
 * parts of it that native code uses later. The constructor puts its own functions and the failure
 * marker into the table, runs each script with the table as its argument, and then reads back what
 * the scripts left there. The order matters: scripts can use the native functions while they load,
 * and their own entries exist only once they have run.
 */
using System.Runtime.CompilerServices;
using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>Loads the half of the binding layer that is written in Lua and holds its entry points.</summary>
internal sealed class RuntimeScript
{
    /// <summary>
    /// Read once for the process, then run in this order for every state.
    /// </summary>
    private static readonly byte[][] Sources =
        [.. new[] { "calls.lua", "modules.lua", "guards.lua", "values.lua", "classes.lua" }.Select(EmbeddedScript.Read)];

    public RuntimeScript(LuaState state)
    {
        var stack = state.Stack;
        using var runtime = state.NewTable();
        // The scripts receive this very table, so either side can recognise a failure by identity.
        Failed = state.NewTable();
        runtime.Set("failed", Failed);
        Offer("write", Write);
        Offer("report", Report);
        // Answers false when the native stack runs low, so that a script can stop before an
        // overflow, which .NET cannot catch.
        Offer("hasStackRoom", call => call.Return(RuntimeHelpers.TryEnsureSufficientExecutionStack()));
        Offer("loadModule", state.LoadModule);
        Offer("release", state.Objects.Release);

        foreach (var source in Sources)
        {
            if (!stack.TryLoad(source, "=runtime"))
                throw new InvalidOperationException(stack.TextAt(-1));
            stack.Push(runtime);
            // One argument, no results and no message handler: the script sees the table as "...",
            // and success leaves nothing on the stack. A failure leaves its message on top, where
            // TextAt(-1) reads it.
            if (lua_pcall(stack.L, 1, 0, 0) != 0)
                throw new InvalidOperationException(stack.TextAt(-1));
        }

        Proxies = runtime.Get<LuaTable>("proxies")!;
        Forwards = runtime.Get<LuaTable>("forwards")!;
        Traceback = Take("traceback");
        TailCallLine = Take("tailCallLine");
        Wrap = Take("wrap");
        Spread = Take("spread");
        Collect = Take("collect");
        Find = Take("find");
        Place = Take("place");
        DefineModule = Take("defineModule");
        OpenModule = Take("openModule");
        PreloadModule = Take("preloadModule");
        NewClass = Take("newClass");
        AddFunction = Take("addFunction");
        AddVariable = Take("addVariable");
        AddEvent = Take("addEvent");
        AddConstant = Take("addConstant");

        void Offer(string name, LuaNativeFunction body) => runtime.Set(name, state.NewNativeFunction(name, body));

        // The name must match a key that one of the scripts sets.
        LuaFunction Take(string name) => runtime.Get<LuaFunction>(name)!;
    }

    /// <summary>The first result of a native function that failed; the error text follows it.</summary>
    public LuaTable Failed { get; }

    /// <summary>The script objects that stand for native objects, weakly held by slot.</summary>
    public LuaTable Proxies { get; }

    /// <summary>The name of the global to which each of the start script's ticks hands on, by the tick.</summary>
    public LuaTable Forwards { get; }

    public LuaFunction Traceback { get; }

    public LuaFunction TailCallLine { get; }

    public LuaFunction Wrap { get; }

    public LuaFunction Spread { get; }

    public LuaFunction Collect { get; }

    public LuaFunction Find { get; }

    public LuaFunction Place { get; }

    public LuaFunction DefineModule { get; }

    public LuaFunction OpenModule { get; }

    public LuaFunction PreloadModule { get; }

    public LuaFunction NewClass { get; }

    public LuaFunction AddFunction { get; }

    public LuaFunction AddVariable { get; }

    public LuaFunction AddEvent { get; }

    public LuaFunction AddConstant { get; }

    private static int Write(LuaCall call)
    {
        LuaLog.Print(call.Get<string>(1));
        return 0;
    }

    private static int Report(LuaCall call)
    {
        call.State.ExceptionFor(call.Get<string>(1));
        return 0;
    }
}
