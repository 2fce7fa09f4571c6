/*
 * Moves 64-bit integers through text, because a script number is a double and holds every integer
 * only up to 2^53.
 */
using System.Globalization;
using System.Numerics;
using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>64-bit integers cross as decimal strings, which are exact; scripts may also pass numbers.</summary>
internal sealed class WideIntegerConverter<T> : Converter<T>
    where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
{
    public override string Name => "64-bit integer";

    public override bool TryRead(LuaStack stack, int index, out T value)
    {
        var type = stack.TypeAt(index);
        if (type == LuaType.String)
            return T.TryParse(stack.BytesAt(index), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

        // Any other type becomes NaN, which saturates to zero and fails both comparisons below.
        var number = type == LuaType.Number ? lua_tonumber(stack.L, index) : double.NaN;
        value = T.CreateSaturating(number);
        // The upper bound is exclusive because long.MaxValue rounds up to 2^63, which no long
        // holds. A fraction passes: 2.7 is read as 2.
        return number >= double.CreateTruncating(T.MinValue) && number < double.CreateTruncating(T.MaxValue);
    }

    public override void Push(LuaStack stack, T value)
    {
        // Enough for the longest texts, -9223372036854775808 and 18446744073709551615.
        Span<byte> digits = stackalloc byte[20];
        value.TryFormat(digits, out var length, default, CultureInfo.InvariantCulture);
        stack.PushBytes(digits[..length]);
    }
}
