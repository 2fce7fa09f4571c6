using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>
/// The native objects that scripts hold. Each has one proxy, a userdata that holds its slot here, so references to the
/// same object are equal and serve as table keys.
/// </summary>
internal sealed unsafe class ObjectTable(LuaState state)
{
    private readonly List<(object? Target, nint Proxy)> slots = [];
    private readonly Stack<int> freeSlots = [];
    private readonly Dictionary<object, int> slotsByObject = new(ReferenceEqualityComparer.Instance);

    public int Count => slots.Count - freeSlots.Count;

    /// <summary>The object whose proxy is at an index; null for any other value.</summary>
    public object? Find(LuaStack stack, int index) => SlotAt(stack, index) is >= 0 and var slot ? slots[slot].Target : null;

    public void Push(LuaStack stack, object target)
    {
        if (target is IDestroyable { IsDestroyed: true })
            stack.PushNil();
        else if (!TryPushProxy(stack, target))
            PushNewProxy(stack, target);
    }

    /// <summary>The finaliser of every proxy.</summary>
    public int Release(LuaCall call)
    {
        var slot = SlotAt(call.Stack, 1);
        if (slot < 0)
            return 0;

        // An object that was pushed while its old proxy awaited this call has a new slot by now.
        var target = slots[slot].Target!;
        if (slotsByObject.TryGetValue(target, out var current) && current == slot)
            slotsByObject.Remove(target);
        slots[slot] = default;
        freeSlots.Push(slot);
        return 0;
    }

    public void Clear()
    {
        slots.Clear();
        freeSlots.Clear();
        slotsByObject.Clear();
    }

    private int SlotAt(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.UserData)
            return -1;

        // Files and sockets are userdata too: only the address tells that this one is ours.
        var proxy = (int*)lua_touserdata(stack.L, index);
        return (uint)*proxy < (uint)slots.Count && slots[*proxy].Proxy == (nint)proxy ? *proxy : -1;
    }

    private bool TryPushProxy(LuaStack stack, object target)
    {
        if (!slotsByObject.TryGetValue(target, out var slot))
            return false;

        stack.PushReference(state.Runtime.Proxies.Reference);
        lua_rawgeti(stack.L, -1, slot);
        lua_replace(stack.L, -2);
        if (!stack.IsNil(-1))
            return true;
        stack.Pop();
        return false;
    }

    private void PushNewProxy(LuaStack stack, object target)
    {
        var type = state.Classes.Of(target.GetType());
        var proxy = (int*)lua_newuserdata(stack.L, sizeof(int));
        if (!freeSlots.TryPop(out var slot))
        {
            slot = slots.Count;
            slots.Add(default);
        }

        *proxy = slot;
        slots[slot] = (target, (nint)proxy);
        slotsByObject[target] = slot;

        stack.PushReference(type.Metatable.Reference);
        lua_setmetatable(stack.L, -2);
        stack.PushReference(state.Runtime.Proxies.Reference);
        lua_pushvalue(stack.L, -2);
        lua_rawseti(stack.L, -2, slot);
        stack.Pop();
    }
}
