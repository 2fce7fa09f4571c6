/*
 * Carries floating-point types as Lua numbers; the type is checked first because lua_tonumber
 * would also convert a string such as "12", which is refused here and leaves zero.
 */
using System.Numerics;
using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

internal sealed class FloatConverter<T> : Converter<T>
    where T : struct, IFloatingPoint<T>
{
    public override string Name => "number";

    public override bool TryRead(LuaStack stack, int index, out T value)
    {
        var isNumber = stack.TypeAt(index) == LuaType.Number;
        value = isNumber ? T.CreateTruncating(lua_tonumber(stack.L, index)) : default;
        return isNumber;
    }

    public override void Push(LuaStack stack, T value) => lua_pushnumber(stack.L, double.CreateTruncating(value));
}
