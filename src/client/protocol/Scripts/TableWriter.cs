using System.Collections;
using Corvane.Lua;

namespace Corvane.Protocol;

/// <summary>Makes a script's table of a message. Tables are held by handles, so depth costs the interpreter no stack.</summary>
internal static class TableWriter
{
    public static LuaTable Write(LuaState state, ProtocolMessage message)
    {
        var fields = MessageField.AllOf(message.GetType());
        var table = state.NewTable(fields: fields.Count);
        foreach (var field in fields.Values)
        {
            if (field.IsRepeated)
                SetAndRelease(table, field.Name, Write(state, field.List(message)));
            else
                Set(table, field.Name, field.Get(message));
        }

        if (!message.UnrecognisedBytes.IsEmpty)
            table.Set(ProtocolModule.UnrecognisedKey, message.UnrecognisedBytes.ToArray());
        return table;
    }

    private static LuaTable Write(LuaState state, IList elements)
    {
        var list = state.NewTable(items: elements.Count);
        for (var i = 0; i < elements.Count; i++)
            Set(list, i + 1, elements[i]);
        return list;
    }

    // Plain values cross as they do everywhere: members as numbers, 64-bit integers as decimal strings, unset ones as nil.
    private static void Set<TKey>(LuaTable table, TKey key, object? value)
    {
        if (value is ProtocolMessage message)
            SetAndRelease(table, key, Write(table.State, message));
        else
            table.Set(key, value);
    }

    private static void SetAndRelease<TKey>(LuaTable table, TKey key, LuaTable value)
    {
        using (value)
            table.Set(key, value);
    }
}
