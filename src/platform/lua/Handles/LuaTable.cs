using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>A script table. All access is raw: metamethods do not run.</summary>
public sealed class LuaTable : LuaHandle
{
    internal LuaTable(LuaStack stack, int index)
        : base(stack, index)
    {
    }

    /// <summary>The number of list items, as the operator # gives it.</summary>
    public int Length
    {
        get
        {
            using var access = new Access(this);
            return (int)lua_objlen(access.Stack.L, -1);
        }
    }

    /// <summary>A field; the type's default when it is nil. A value of another type is an error.</summary>
    public T? Get<T>(string key) => Get<string, T>(key);

    /// <summary>A list item, counted from 1.</summary>
    public T? Get<T>(int index) => Get<int, T>(index);

    public TValue? Get<TKey, TValue>(TKey key)
    {
        using var access = new Access(this);
        var index = access.Fetch(key);
        if (access.Stack.IsNil(index))
            return default;
        return access.Stack.TryRead(index, out TValue value)
            ? value
            : throw new InvalidCastException(
                $"bad field '{key}' ({Converter<TValue>.Instance.Name} expected, got {access.Stack.Describe(index)})");
    }

    /// <summary>Reads a field that is there and of this type.</summary>
    public bool TryGet<TKey, TValue>(TKey key, out TValue value)
    {
        using var access = new Access(this);
        return access.Stack.TryRead(access.Fetch(key), out value);
    }

    public LuaType TypeOf<TKey>(TKey key)
    {
        using var access = new Access(this);
        return access.Stack.TypeAt(access.Fetch(key));
    }

    public void Set<TKey, TValue>(TKey key, TValue value)
    {
        using var access = new Access(this);
        access.Stack.Push(key);
        access.Stack.Push(value);
        access.Stack.SetField();
    }

    /// <summary>Appends a list item.</summary>
    public void Add<T>(T value) => Set(Length + 1, value);

    /// <summary>The keys, in no particular order. One that is no string or number comes as the name of its type.</summary>
    public List<object> Keys()
    {
        using var access = new Access(this);
        var (stack, keys) = (access.Stack, new List<object>());
        var key = stack.Top + 1;
        for (stack.PushNil(); lua_next(stack.L, key - 1) != 0; stack.Pop())
        {
            keys.Add(stack.TypeAt(key) switch
            {
                LuaType.String => stack.TextAt(key),
                LuaType.Number => lua_tonumber(stack.L, key),
                _ => $"<{stack.Describe(key)}>",
            });
        }

        return keys;
    }

    /// <summary>A copy of the entries, in no particular order.</summary>
    public Dictionary<object, object?> Pairs() => To<Dictionary<object, object?>>();

    /// <summary>Converts the table as an argument of that type would be: to an array, a list, a dictionary, a vector.</summary>
    public T To<T>()
    {
        using var access = new Access(this);
        return access.Stack.TryRead(access.Stack.Top, out T value)
            ? value
            : throw new InvalidCastException($"the table is not a {Converter<T>.Instance.Name}");
    }

    /// <summary>Has the table on the stack until it is disposed.</summary>
    private readonly ref struct Access
    {
        private readonly int top;

        public Access(LuaTable table)
        {
            ObjectDisposedException.ThrowIf(!table.IsValid, table);
            Stack = table.State.Stack;
            top = Stack.Top;
            Stack.PushReference(table.Reference);
        }

        public LuaStack Stack { get; }

        /// <summary>Pushes a field and gives its index.</summary>
        public int Fetch<TKey>(TKey key)
        {
            Stack.Push(key);
            lua_rawget(Stack.L, -2);
            return top + 2;
        }

        public void Dispose() => lua_settop(Stack.L, top);
    }
}
