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
        lua_pushcclosure(stack.L, (nint)(delegate* unmanaged<nint, int>)&Dispatch, 1);
    }

    public void Free() => handle.Dispose();

    [UnmanagedCallersOnly]
    private static int Dispatch(nint thread)
    {
        var function = GCHandle<NativeFunction>.FromIntPtr((nint)lua_tonumber(thread, FirstUpvalue)).Target;
        return function.Run(new LuaCall(function, thread, lua_gettop(thread)), thread);
    }

    private int Run(LuaCall call, nint thread)
    {
        var caller = State.RunningThread;
        State.RunningThread = thread;
        int results;
        try
        {
            results = body(call);
        }
        catch (Exception exception)
        {
            State.LastException = exception;
            results = exception is LuaException
                ? call.Fail(exception.Message, hasPosition: true)
                : call.Fail($"{Name}: {exception.Message}");
        }

        State.RunningThread = caller;
        return results;
    }
}
