/*
 * Reads a Lua list into an array or List, and pushes a sequence as a table numbered from 1.
 * Reading stops at the first item that does not convert, and a value that is not a table is left
 * to ObjectConverter.
 */
using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>Arrays and lists are copied to and from Lua lists.</summary>
internal sealed class ListConverter<TList, TItem> : ObjectConverter<TList>
    where TList : IEnumerable<TItem>
{
    public override string Name => $"list of {Converter<TItem>.Instance.Name}";

    public override bool TryRead(LuaStack stack, int index, out TList value)
    {
        if (stack.TypeAt(index) != LuaType.Table)
            return base.TryRead(stack, index, out value);

        value = default!;
        var items = new TItem[lua_objlen(stack.L, index)];
        // A table with only named keys also has length 0, so {} is read as an empty list but {a =
        // 1} is refused.
        if (items.Length == 0 && !IsEmpty(stack, index))
            return false;

        var slot = stack.Top + 1;
        for (var i = 0; i < items.Length; i++)
        {
            lua_rawgeti(stack.L, index, i + 1);
            var isRead = stack.TryReadOrNull(slot, out items[i]);
            stack.Pop();
            if (!isRead)
                return false;
        }

        value = (TList)(typeof(TList).IsArray ? items : (object)items.ToList());
        return true;
    }

    public override void Push(LuaStack stack, TList value)
    {
        using var nesting = Nesting.Enter();
        lua_createtable(stack.L, value.TryGetNonEnumeratedCount(out var count) ? count : 0, 0);
        var position = 0;
        foreach (var item in value)
        {
            stack.Push(item);
            lua_rawseti(stack.L, -2, ++position);
        }
    }

    /// <summary>
    /// lua_next pops the key when nothing follows, so only the other outcome has a key and a value
    /// to remove.
    /// </summary>
    private static bool IsEmpty(LuaStack stack, int index)
    {
        stack.PushNil();
        if (lua_next(stack.L, index) == 0)
            return true;
        stack.Pop(2);
        return false;
    }
}
