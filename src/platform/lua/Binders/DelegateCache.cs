namespace Corvane.Lua;

/// <summary>Gives the same delegate for the same script function, so that a listener that was added can be removed.</summary>
internal sealed class DelegateCache
{
    private const int FirstSweep = 256;

    // A living delegate holds its function, so no other function can have that address.
    private readonly Dictionary<(Type, nint Function), WeakReference<Delegate>> delegates = [];
    private int nextSweep = FirstSweep;

    public Delegate For(Type type, LuaStack stack, int index)
    {
        var key = (type, LuaApi.lua_topointer(stack.L, index));
        if (delegates.TryGetValue(key, out var known) && known.TryGetTarget(out var living))
            return living;

        if (delegates.Count >= nextSweep)
            Sweep();
        var created = DelegateFactory.Create(type, new LuaFunction(stack, index));
        delegates[key] = new WeakReference<Delegate>(created);
        return created;
    }

    public void Clear() => delegates.Clear();

    private void Sweep()
    {
        foreach (var (key, entry) in delegates)
        {
            if (!entry.TryGetTarget(out _))
                delegates.Remove(key);
        }

        nextSweep = Math.Max(FirstSweep, delegates.Count * 2);
    }
}
