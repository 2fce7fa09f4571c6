using System.Numerics;
using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>Integers of up to 32 bits. A fraction is dropped; a number that does not fit is refused.</summary>
internal sealed class IntegerConverter<T> : Converter<T>
    where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
{
    public override string Name => "integer";

    // The scripts' bit operations give signed results.
    private static double Lowest => typeof(T) == typeof(uint) ? int.MinValue : double.CreateTruncating(T.MinValue);

    public override bool TryRead(LuaStack stack, int index, out T value)
    {
        var number = stack.TypeAt(index) == LuaType.Number ? lua_tonumber(stack.L, index) : double.NaN;
        value = T.CreateTruncating(double.ConvertToIntegerNative<long>(number));
        return number > Lowest - 1 && number < double.CreateTruncating(T.MaxValue) + 1;
    }

    public override void Push(LuaStack stack, T value) => lua_pushnumber(stack.L, double.CreateTruncating(value));
}
