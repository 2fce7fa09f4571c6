/*
 * Fills the class table of an enumeration with its members as constants and with a checked
 * conversion from integers to members.
 */
using System.Globalization;

namespace Corvane.Lua;

internal static class EnumBinding
{
    /// <summary>Adds an enumeration's members and <c>IntToEnum</c>, which gives nil for a number that is no member.</summary>
    public static void Describe(LuaClass table)
    {
        var type = table.Type;
        foreach (var name in Enum.GetNames(type))
            table.Constant(name, Enum.Parse(type, name));

        var isFlags = type.IsDefined(typeof(FlagsAttribute), inherit: false);
        table.Function("IntToEnum", call =>
        {
            if (call.Count != 1 || !call.TryGet(1, out long number))
                return call.Mismatch("(integer)");
            var member = Enum.ToObject(type, number);
            // ToObject cuts the number to the underlying type, so the result is compared with the
            // input: for a byte enumeration 257 becomes 1, which differs, and the script gets nil.
            var fits = Convert.ToDouble(member, CultureInfo.InvariantCulture) == number;
            return call.Return(fits && (isFlags || Enum.IsDefined(type, member)) ? member : null);
        });
    }
}
