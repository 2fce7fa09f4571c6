using System.Runtime.InteropServices;
using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>
/// Vectors, rotations and colours are tables of numbers, so script arithmetic on them is compiled and nothing is allocated
/// on the managed side. A plain table with the right fields will do as well.
/// </summary>
internal sealed class ValueTableConverter<T> : Converter<T>
    where T : unmanaged
{
    private LuaClass? lastClass;

    public override bool TryRead(LuaStack stack, int index, out T value)
    {
        value = default;
        if (stack.TypeAt(index) != LuaType.Table)
            return false;

        var type = ClassIn(stack.State);
        var pushed = lua_getmetatable(stack.L, index);
        var fits = pushed == 0 || lua_topointer(stack.L, -1) == type.Metatable.Address;
        var numbers = Numbers(ref value);
        for (var i = 0; fits && i < numbers.Length; i++, pushed++)
        {
            stack.PushReference(type.FieldKeys[i]);
            lua_rawget(stack.L, index);
            fits = stack.TypeAt(-1) == LuaType.Number;
            numbers[i] = (float)lua_tonumber(stack.L, -1);
        }

        stack.Pop(pushed);
        return fits;
    }

    public override void Push(LuaStack stack, T value)
    {
        var type = ClassIn(stack.State);
        lua_createtable(stack.L, 0, type.FieldKeys.Length);
        Store(stack, -3, value);
        stack.PushReference(type.Metatable.Reference);
        lua_setmetatable(stack.L, -2);
    }

    /// <summary>Writes the fields to the table that is at an index once a key and a value are pushed.</summary>
    public void Store(LuaStack stack, int index, T value)
    {
        var keys = ClassIn(stack.State).FieldKeys;
        var numbers = Numbers(ref value);
        for (var i = 0; i < numbers.Length; i++)
        {
            stack.PushReference(keys[i]);
            lua_pushnumber(stack.L, numbers[i]);
            lua_rawset(stack.L, index);
        }
    }

    private static Span<float> Numbers(ref T value) => MemoryMarshal.Cast<T, float>(new Span<T>(ref value));

    private LuaClass ClassIn(LuaState state) =>
        lastClass is { } last && last.State == state ? last : lastClass = state.Classes.Of(typeof(T));
}
