/*
 * Picks the conversion at run time, from the Lua type when reading and from the value's own type
 * when pushing, and hands typed values to the converter that For finds.
 */
using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>For <see cref="object"/>: each value crosses as what it is.</summary>
internal sealed class AnyConverter : Converter<object>
{
    public override string Name => "value";

    public override bool TryRead(LuaStack stack, int index, out object value)
    {
        var classes = stack.State.Classes;
        // The table cases run from special to general: a class table gives its Type, a value table
        // its structure, and only what neither lookup knows becomes a LuaTable.
        value = stack.TypeAt(index) switch
        {
            LuaType.Boolean => lua_toboolean(stack.L, index) != 0,
            LuaType.Number => lua_tonumber(stack.L, index),
            LuaType.String => stack.TextAt(index),
            LuaType.Function => new LuaFunction(stack, index),
            LuaType.UserData => stack.State.Objects.Find(stack, index)!,
            LuaType.Table when classes.FindByTable(stack, index) is { } named => named.Type,
            LuaType.Table when classes.FindByValue(stack, index) is { } owner =>
                For(owner.Type).TryReadBoxed(stack, index, out var boxed) ? boxed! : null!,
            LuaType.Table => new LuaTable(stack, index),
            _ => null!,
        };
        return value is not (null or IDestroyable { IsDestroyed: true });
    }

    public override void Push(LuaStack stack, object value)
    {
        // For would return this same converter for a bare object, and PushBoxed would then recurse
        // without end.
        if (value.GetType() == typeof(object))
            stack.State.Objects.Push(stack, value);
        else
            For(value.GetType()).PushBoxed(stack, value);
    }
}
