namespace Corvane.Foundation;

/// <summary>Conversions, cuts and splits of texts. Searches are ordinal, and an empty pattern is never found.</summary>
public static partial class varek_ExtensionsString
{
    /// <summary>The text up to the first of the symbols, tried in order, that occurs; empty when none does.</summary>
    /// <param name="MoveOffsetIndex">The position behind that symbol, or -1.</param>
    public static string ParseUntilSymbols(this string str, out int MoveOffsetIndex, int startIndex = 0, params string[] symbols)
    {
        foreach (var symbol in symbols)
        {
            if (Find(str, symbol, startIndex) is >= 0 and var at)
            {
                MoveOffsetIndex = at + symbol.Length;
                return str[..at];
            }
        }

        MoveOffsetIndex = -1;
        return "";
    }

    public static string ParseUntilSymbols(this string str, int startIndex, params string[] symbols) =>
        str.ParseUntilSymbols(out _, startIndex, symbols);

    public static string ParseUntilSymbol(this string str, string symbol, int startIndex = 0) =>
        str.ParseUntilSymbols(out _, startIndex, symbol);

    /// <summary>Removes the first occurrence.</summary>
    public static string Remove(this string str, string removeStr, bool printError = false)
    {
        if (Find(str, removeStr) is >= 0 and var at)
            return str.Remove(at, removeStr.Length);

        if (printError)
            LogService.Log($"ExtensionsString Remove error: not found removeStr={removeStr} in={str}");
        return str;
    }

    /// <summary>Removes every occurrence, also those that a removal forms.</summary>
    public static string RemoveAll(this string str, string removeStr)
    {
        while (Find(str, removeStr) is >= 0 and var at)
            str = str.Remove(at, removeStr.Length);
        return str;
    }

    /// <summary>Removes from the first start mark through the last end mark; without one, the last character stays.</summary>
    public static string RemoveSubstring(this string str, string? start, string? end, int startIndex = 0)
    {
        if (string.IsNullOrEmpty(str) || startIndex < 0 || startIndex >= str.Length)
            return str;

        var from = string.IsNullOrEmpty(start) ? 0 : Find(str, start, startIndex);
        var to = string.IsNullOrEmpty(end) ? str.Length - 1 : FindLast(str, end, str.Length - 1);
        return from >= 0 && from < to ? str[..from] + str[(to + (end?.Length ?? 0))..] : str;
    }

    /// <summary>Removes every occurrence that begins between two positions. Removals do not move the end position.</summary>
    public static string RemoveRangeIfHave(this string str, int start, int end, string find)
    {
        if (end < start)
        {
            LogService.LogWarning($"string RemoveRangeIfHave exception: start > end, start={start} end={end}");
            return str;
        }

        for (var at = Find(str, find, Math.Max(start, 0)); at >= 0 && at <= end; at = Find(str, find, at))
            str = str.Remove(at, find.Length);
        return str;
    }

    /// <summary>Replaces a range of characters.</summary>
    public static string Replace(this string str, string newStr, int startIndex, int length) =>
        string.Concat(str.AsSpan(0, startIndex), newStr, str.AsSpan(startIndex + length));

    /// <summary>Replaces the first occurrence at or after a position.</summary>
    public static string Replace(this string str, string oldValue, string newValue, int startIndex) =>
        Find(str, oldValue, startIndex) is >= 0 and var at ? str.Replace(newValue, at, oldValue.Length) : str;

    /// <summary>Replaces occurrences from the front, at least one. The search resumes at the last replacement.</summary>
    public static string ReplaceFromBegin(this string str, string oldValue, string newValue, int maxReplaceCount)
    {
        var at = 0;
        for (var left = Math.Max(maxReplaceCount, 1); left > 0 && (at = Find(str, oldValue, at)) >= 0; left--)
            str = str.Replace(newValue, at, oldValue.Length);
        return str;
    }

    /// <summary>Replaces occurrences from the end, at least one. The search resumes at the last replacement.</summary>
    public static string ReplaceFromEnd(this string str, string oldValue, string newValue, int maxReplaceCount)
    {
        var at = int.MaxValue;
        for (var left = Math.Max(maxReplaceCount, 1); left > 0 && (at = FindLast(str, oldValue, at)) >= 0; left--)
            str = str.Replace(newValue, at, oldValue.Length);
        return str;
    }

    /// <summary>The text behind the first occurrence; the whole text when there is none.</summary>
    public static string RemoveFront(this string str, string find, int offsetIndex = 0) =>
        Find(str, find, offsetIndex) is >= 0 and var at ? str[(at + find.Length)..] : str;

    /// <summary>The text before the last occurrence; the whole text when there is none.</summary>
    public static string RemoveBehind(this string str, string find, int offsetIndex = -1) =>
        FindLast(str, find, offsetIndex == -1 ? int.MaxValue : offsetIndex) is >= 0 and var at ? str[..at] : str;

    /// <summary>The text between two marks; empty when one is missing. An empty mark stands for that end of the text.</summary>
    /// <exception cref="ArgumentException">The only end mark lies inside the start mark.</exception>
    public static string Substring(this string str, string? start, string? end, int offsetIndex = 0)
    {
        if (string.IsNullOrEmpty(str))
            return str;

        var startAt = string.IsNullOrEmpty(start) ? 0 : Find(str, start, offsetIndex);
        if (startAt < 0)
            return "";

        var from = startAt + (start?.Length ?? 0);
        var to = string.IsNullOrEmpty(end) ? str.Length : Find(str, end, from);
        if (to >= 0)
            return str[from..to];

        var overlapAt = Find(str, end, startAt + 1);
        return overlapAt < 0
            ? ""
            : throw new ArgumentException(
                $"ExtensionsString Substring error: str={str} startIndex={startAt} endIndex={overlapAt} start={start} end={end}");
    }

    /// <summary>Appends a suffix unless the text is empty or already ends with it.</summary>
    public static string AddBehindNotContains(this string str, string addString) =>
        string.IsNullOrEmpty(str) || str.EndsWith(addString, StringComparison.Ordinal) ? str : str + addString;

    private static int Find(string? text, string? pattern, int from = 0) =>
        string.IsNullOrEmpty(text) || string.IsNullOrEmpty(pattern) || from < 0 || from >= text.Length
            ? -1
            : text.IndexOf(pattern, from, StringComparison.Ordinal);

    /// <summary>The last occurrence that lies wholly at or before a position.</summary>
    private static int FindLast(string? text, string? pattern, int through) =>
        string.IsNullOrEmpty(text) || string.IsNullOrEmpty(pattern) || through < 0
            ? -1
            : text.LastIndexOf(pattern, Math.Min(through, text.Length - 1), StringComparison.Ordinal);
}
