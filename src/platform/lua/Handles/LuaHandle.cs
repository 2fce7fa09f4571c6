using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>
/// Keeps a script value alive for native code. Release it when done; one that is merely dropped is released after it
/// has been collected. Handles of the same value are equal, and each is released on its own.
/// </summary>
public abstract class LuaHandle : IDisposable, IEquatable<LuaHandle>
{
    private bool released;

    private protected LuaHandle(LuaStack stack, int index)
    {
        State = stack.State;
        Address = lua_topointer(stack.L, index);
        Reference = State.References.Add(stack, index);
    }

    ~LuaHandle() => State.References.Forget(Reference);

    public LuaState State { get; }

    /// <summary>False once the handle is released or its state is closed.</summary>
    public bool IsValid => !released && !State.IsClosed;

    internal int Reference { get; }

    internal nint Address { get; }

    public void Dispose()
    {
        if (IsValid)
            State.References.Release(State.Stack, Reference);
        released = true;
        GC.SuppressFinalize(this);
    }

    public bool Equals(LuaHandle? other) => other is not null && other.State == State && other.Address == Address;

    public override bool Equals(object? obj) => Equals(obj as LuaHandle);

    public override int GetHashCode() => Address.GetHashCode();

    internal void Push(LuaStack stack)
    {
        if (IsValid && stack.State == State)
            stack.PushReference(Reference);
        else
            stack.PushNil();
    }
}
