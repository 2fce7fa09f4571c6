using System.Numerics;
using System.Runtime.CompilerServices;
using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>Members of enumerations are numbers, so scripts can compare them, store them and add flags.</summary>
internal sealed class EnumConverter<T, TNumber> : Converter<T>
    where T : struct, Enum
    where TNumber : struct, IBinaryInteger<TNumber>
{
    public override bool TryRead(LuaStack stack, int index, out T value)
    {
        var isRead = stack.TryRead(index, out TNumber number);
        value = Unsafe.BitCast<TNumber, T>(number);
        return isRead;
    }

    public override void Push(LuaStack stack, T value) =>
        lua_pushnumber(stack.L, double.CreateTruncating(Unsafe.BitCast<T, TNumber>(value)));
}
