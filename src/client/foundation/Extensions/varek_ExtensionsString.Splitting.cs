namespace Corvane.Foundation;

public static partial class varek_ExtensionsString
{
    /// <summary>Splits at a pattern, keeping empty pieces. An empty text has no pieces.</summary>
    public static string[] Split(this string? str, string pattern) =>
        string.IsNullOrEmpty(str) ? [] : str.Split(pattern, StringSplitOptions.None);

    /// <summary>Splits into pieces of one length; the last takes the rest.</summary>
    public static string[] Split(this string? str, int perLength)
    {
        if (string.IsNullOrEmpty(str))
            return [];
        return perLength < 1 ? [str] : [.. str.Chunk(perLength).Select(piece => new string(piece))];
    }

    /// <summary>Joins texts with a separator.</summary>
    public static string ToSplit(this string[] strs, string split) => string.Join(split, strs);

    /// <summary>The pieces enclosed by marks that no backslash escapes.</summary>
    /// <remarks>Without a start mark each piece begins where the last ended; without an end mark it runs to the end.</remarks>
    public static List<string> SplitWithoutTransfer(this string? str, string? start, string? end)
    {
        str ??= "";
        start ??= "";
        end ??= "";

        var pieces = new List<string>();
        for (var position = 0; position < str.Length;)
        {
            var startAt = start == "" ? position : IndexOfWithoutTransfer(str, start, position);
            var from = startAt + start.Length;
            if (startAt < 0 || from == str.Length)
                break;

            var to = end == "" ? str.Length : IndexOfWithoutTransfer(str, end, from);
            if (to < 0)
                break;

            pieces.Add(str[from..to]);
            position = to + end.Length;
        }

        return pieces;
    }

    /// <summary>Splits at every one of the flags, the last flag first, and drops the blank pieces.</summary>
    public static List<string> SplitLineStringRecursive(this string str, List<string>? flag)
    {
        if (flag?.FindLast(mark => Find(str, mark) >= 0) is not { } separator)
            return [str];

        var pieces = str.Split(separator).Where(piece => !string.IsNullOrWhiteSpace(piece));
        return [.. pieces.SelectMany(piece => piece.SplitLineStringRecursive(flag))];
    }
}
