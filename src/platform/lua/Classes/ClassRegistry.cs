using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>
/// The classes of a state. Every type that crosses gets one, linked to that of its base type, so types can be registered
/// in any order and an object of an unregistered type has the members of its nearest registered base.
/// </summary>
internal sealed class ClassRegistry(LuaState state)
{
    private readonly Dictionary<Type, LuaClass> byType = [];
    private readonly Dictionary<nint, LuaClass> byTable = [];
    private readonly Dictionary<nint, LuaClass> byMetatable = [];

    public List<LuaClass> Registered { get; } = [];

    /// <summary>Once the reflection module is loaded, public types without a binding class show their members.</summary>
    public bool IsReflecting { get; private set; }

    public LuaClass Of(Type type)
    {
        if (byType.TryGetValue(type, out var known))
            return known;

        ObjectDisposedException.ThrowIf(state.IsClosed, state);
        var baseType = type.IsValueType || type.IsInterface ? typeof(object) : type.BaseType;
        var created = new LuaClass(state, type, baseType is null ? null : Of(baseType));
        byType[type] = byTable[created.Table.Address] = byMetatable[created.Metatable.Address] = created;

        // A generic type has no binding class, as its closed forms are not known before they turn up.
        if (type.IsGenericType && type.IsDefined(typeof(ScriptTypeAttribute), inherit: false))
            ReflectedClass.Describe(created);
        else if (IsReflecting)
            Reflect(created);
        return created;
    }

    public LuaClass Register(Type type, string module, string name)
    {
        var registered = Of(type);
        registered.Module = module;
        registered.Name = name;
        registered.IsDescribed = true;
        Registered.Add(registered);
        state.Runtime.Place.Call(module, name, registered.Table);
        return registered;
    }

    /// <summary>The class whose class table is at an index.</summary>
    public LuaClass? FindByTable(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Table ? byTable.GetValueOrDefault(lua_topointer(stack.L, index)) : null;

    /// <summary>The class of the vector or other value table at an index.</summary>
    public LuaClass? FindByValue(LuaStack stack, int index)
    {
        if (lua_getmetatable(stack.L, index) == 0)
            return null;
        var metatable = lua_topointer(stack.L, -1);
        stack.Pop();
        return byMetatable.GetValueOrDefault(metatable);
    }

    /// <summary>Turns reflection on, also for the types whose objects the scripts already hold.</summary>
    public void StartReflecting()
    {
        IsReflecting = true;
        byType.Values.ToList().ForEach(Reflect);
    }

    public void Clear()
    {
        byType.Clear();
        byTable.Clear();
        byMetatable.Clear();
        Registered.Clear();
    }

    private static void Reflect(LuaClass type)
    {
        if (!type.IsDescribed && type.Type.IsVisible)
            ReflectedClass.Describe(type);
    }
}
