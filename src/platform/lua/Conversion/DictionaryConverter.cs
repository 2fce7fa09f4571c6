/*
 * Copies tables entry by entry into a new Dictionary and back, converting keys and values with
 * their own converters. Reading stops at the first entry that does not convert, and a value that
 * is not a table is left to ObjectConverter.
 */
using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>Dictionaries are copied to and from Lua tables.</summary>
internal sealed class DictionaryConverter<TDictionary, TKey, TValue> : ObjectConverter<TDictionary>
    where TDictionary : IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : notnull
{
    public override string Name => $"table of {Converter<TValue>.Instance.Name} by {Converter<TKey>.Instance.Name}";

    public override bool TryRead(LuaStack stack, int index, out TDictionary value)
    {
        if (stack.TypeAt(index) != LuaType.Table)
            return base.TryRead(stack, index, out value);

        var entries = new Dictionary<TKey, TValue>();
        value = (TDictionary)(object)entries;
        var keySlot = stack.Top + 1;
        // lua_next takes the key at keySlot and leaves the next key and value, so each round pops
        // only the value; with three values on the stack, keys sit at 4 and items at 5. At the end
        // it has popped the last key itself.
        for (stack.PushNil(); lua_next(stack.L, index) != 0; stack.Pop())
        {
            if (!stack.TryRead(keySlot, out TKey key) || !stack.TryRead(keySlot + 1, out TValue item))
            {
                stack.Pop(2);
                return false;
            }

            entries[key] = item;
        }

        return true;
    }

    public override void Push(LuaStack stack, TDictionary value)
    {
        using var nesting = Nesting.Enter();
        lua_createtable(stack.L, 0, 0);
        foreach (var (key, item) in value)
        {
            stack.Push(key);
            stack.Push(item);
            stack.SetField();
        }
    }
}
