using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using static Corvane.Lua.LuaApi;

namespace Corvane.Lua;

/// <summary>
/// Members of enumerations are numbers, so scripts can compare them, store them and add flags. A number that is no member,
/// or has a flag that no member has, is refused: native code may use a member as an index.
/// </summary>
internal sealed class EnumConverter<T, TNumber> : Converter<T>
    where T : struct, Enum
    where TNumber : struct, IBinaryInteger<TNumber>
{
    private static readonly TNumber[] Members =
        [.. Enum.GetValues<T>().Select(static member => Unsafe.BitCast<T, TNumber>(member)).Distinct().Order()];

    private static readonly bool IsFlags = typeof(T).IsDefined(typeof(FlagsAttribute), inherit: false);

    private static readonly TNumber AllFlags = Members.Aggregate(TNumber.Zero, static (all, member) => all | member);

    public override bool TryRead(LuaStack stack, int index, out T value)
    {
        var isRead = stack.TryRead(index, out TNumber number);
        value = Unsafe.BitCast<TNumber, T>(number);
        if (!isRead || IsMember(number))
            return isRead;

        stack.State.Refusal = Refusal(stack.State, number);
        return false;
    }

    public override void Push(LuaStack stack, T value) =>
        lua_pushnumber(stack.L, double.CreateTruncating(Unsafe.BitCast<T, TNumber>(value)));

    private static bool IsMember(TNumber number) =>
        IsFlags ? (number & ~AllFlags) == TNumber.Zero : Array.BinarySearch(Members, number) >= 0;

    private static string Refusal(LuaState state, TNumber number)
    {
        var type = state.Classes.Of(typeof(T));
        var name = type.Module.Length == 0 ? type.Name : $"{type.Module}.{type.Name}";
        var values = Enum.GetNames<T>().Select(member =>
            FormattableString.Invariant($"{member} {Unsafe.BitCast<T, TNumber>(Enum.Parse<T>(member))}"));
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{number} is not in the enumeration {name}, whose {(IsFlags ? "flags" : "values")} are {string.Join(", ", values)}");
    }
}
