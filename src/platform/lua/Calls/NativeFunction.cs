using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>
/// A managed function as the interpreter sees it. It cannot raise an error, so it returns a failure, which the Lua
/// function around it raises.
/// </summary>
internal sealed unsafe class NativeFunction
{
    private readonly LuaNativeFunction body;
    private GCHandle<NativeFunction> handle;

    public NativeFunction(LuaState state, string name, LuaNativeFunction body)
    {
        State = state;
        Name = name;
        this.body = body;
        handle = new GCHandle<NativeFunction>(this);
    }

    public LuaState State { get; }

    public string Name { get; }

    public void Push(LuaStack stack)
    {
        lua_pushnumber(stack.L, GCHandle<NativeFunction>.ToIntPtr(handle));
        lua_pushcclosure(stack.L, (nint)(delegate* unmanaged<nint, int>)&Enter, 1);
    }

    public void Free() => handle.Dispose();

    [UnmanagedCallersOnly]
    private static int Enter(nint thread) => Dispatch(thread);

    // Not to be merged into Enter. After a call without a GC transition the compiler polls for a collection, and in an
    // entry point it does so once the thread has gone back to native mode; the next callback then ends the process.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Dispatch(nint thread)
    {
        var function = GCHandle<NativeFunction>.FromIntPtr((nint)lua_tonumber(thread, FirstUpvalue)).Target;
        var call = new LuaCall(function, thread, lua_gettop(thread));
        var state = function.State;
        var caller = state.RunningThread;
        state.RunningThread = thread;
        state.Refusal = null;
        int results;
        try
        {
            results = function.body(call);
        }
        catch (Exception exception)
        {
            results = function.Fail(call, exception);
        }

        state.RunningThread = caller;
        return results;
    }

    private int Fail(LuaCall call, Exception exception)
    {
        State.LastException = exception;
        return exception is LuaException
            ? call.Fail(exception.Message, hasPosition: true)
            : call.Fail($"{Name}: {exception.Message}");
    }
}
