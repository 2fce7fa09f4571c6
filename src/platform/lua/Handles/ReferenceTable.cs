using System.Collections.Concurrent;
using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>The registry entries behind a state's handles.</summary>
internal sealed class ReferenceTable
{
    private readonly ConcurrentQueue<int> forgotten = new();

    public int Count { get; private set; }

    public int Add(LuaStack stack, int index)
    {
        ReleaseForgotten(stack);
        Count++;
        lua_pushvalue(stack.L, index);
        return luaL_ref(stack.L, Registry);
    }

    public void Release(LuaStack stack, int reference)
    {
        Count--;
        luaL_unref(stack.L, Registry, reference);
    }

    /// <summary>Notes a reference for release. This alone may be called from the finaliser thread.</summary>
    public void Forget(int reference) => forgotten.Enqueue(reference);

    public void ReleaseForgotten(LuaStack stack)
    {
        while (forgotten.TryDequeue(out var reference))
            Release(stack, reference);
    }

    public void Clear()
    {
        forgotten.Clear();
        Count = 0;
    }
}
