using System.Text;

namespace Corvane.Foundation;

public static partial class varek_ExtensionsString
{
    public static byte ToByte(this string? str, byte defaultValue = 0, bool throwError = true) =>
        str.ToBase(defaultValue, throwError, byte.Parse);

    public static sbyte ToSByte(this string? str, sbyte defaultValue = 0, bool throwError = true) =>
        str.ToBase(defaultValue, throwError, sbyte.Parse);

    public static short ToShort(this string? str, short defaultValue = 0, bool throwError = true) =>
        str.ToBase(defaultValue, throwError, short.Parse);

    public static ushort ToUShort(this string? str, ushort defaultValue = 0, bool throwError = true) =>
        str.ToBase(defaultValue, throwError, ushort.Parse);

    public static int ToInt(this string? str, int defaultValue = 0, bool throwError = true) =>
        str.ToBase(defaultValue, throwError, int.Parse);

    public static uint ToUInt(this string? str, uint defaultValue = 0, bool throwError = true) =>
        str.ToBase(defaultValue, throwError, uint.Parse);

    public static long ToLong(this string? str, long defaultValue = 0, bool throwError = true) =>
        str.ToBase(defaultValue, throwError, long.Parse);

    public static ulong ToULong(this string? str, ulong defaultValue = 0, bool throwError = true) =>
        str.ToBase(defaultValue, throwError, ulong.Parse);

    public static float ToFloat(this string? str, float defaultValue = 0, bool throwError = true) =>
        str.ToBase(defaultValue, throwError, float.Parse);

    public static double ToDouble(this string? str, double defaultValue = 0, bool throwError = true) =>
        str.ToBase(defaultValue, throwError, double.Parse);

    public static decimal ToDecimal(this string? str, decimal defaultValue, bool throwError = true) =>
        str.ToBase(defaultValue, throwError, decimal.Parse);

    public static char ToChar(this string? str, char defaultValue = ' ', bool throwError = true) =>
        str.ToBase(defaultValue, throwError, char.Parse);

    public static bool ToBool(this string? str, bool defaultValue = false, bool throwError = true) =>
        str.ToBase(defaultValue, throwError, bool.Parse);

    public static DateTime ToDateTime(this string? str, DateTime defaultValue = default, bool throwError = true) =>
        str.ToBase(defaultValue, throwError, DateTime.Parse);

    /// <summary>
    /// Converts a text, or gives the default when that fails. Nothing is thrown: <paramref name="throwError"/> asks for a
    /// warning in the log.
    /// </summary>
    public static T ToBase<T>(this string? str, T defaultValue, bool throwError, Func<string, T?> converter)
    {
        try
        {
            if (str is not null && converter(str) is { } value)
                return value;
        }
        catch (Exception)
        {
            // However the converter fails, the answer is the default.
        }

        if (throwError)
            LogService.LogWarning($"ToBase: parse error! str={str} type={typeof(T).FullName}");
        return defaultValue;
    }

    /// <summary>The type of that full name in any loaded assembly.</summary>
    public static Type? ToType(this string? fullTypeName)
    {
        var type = string.IsNullOrEmpty(fullTypeName) ? null : Type.GetType(fullTypeName) ?? FindLoadedType(fullTypeName);
        if (type is null)
            LogService.LogWarning("ExtensionUtility ToType error: can't find class by full type name=" + fullTypeName);
        return type;
    }

    /// <summary>The member of that name in any letter case, or the zero value.</summary>
    public static T ToEnum<T>(this string? value) where T : struct, Enum
    {
        if (!Enum.TryParse(value, ignoreCase: true, out T member))
            LogService.Log("ExtensionsString ToEnum error: can't parse value=" + value);
        return member;
    }

    /// <summary>The UTF-8 bytes of a text.</summary>
    public static byte[] ToByteArray(this string str) => Encoding.UTF8.GetBytes(str);

    /// <summary>The text of UTF-8 bytes.</summary>
    public static string ToStringArray(this byte[] buf) => Encoding.UTF8.GetString(buf);

    /// <summary>The text after a trip through UTF-8, which replaces unpaired surrogates.</summary>
    public static string ToStringArrayUTF8(this string str) => str.ToByteArray().ToStringArray();

    /// <summary>Fills the numbered placeholders of a text.</summary>
    public static string Fmt(this string formatString, params object?[] args) => string.Format(formatString, args);

    private static Type? FindLoadedType(string fullName) =>
        AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(fullName)).OfType<Type>().FirstOrDefault();
}
