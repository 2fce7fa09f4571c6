/*
 * Decides whether the next collect mark or the next ignore mark in a text counts, passing over
 * marks that a backslash escapes. Each group of marks is first reduced to its earliest position,
 * then the mode chooses between the two positions. The escape-aware search also finds the bounds
 * when texts are split into enclosed pieces.
 */
namespace Corvane.Foundation;

public static partial class varek_ExtensionsString
{
    /// <summary>
    /// As the largest int it loses every Min to a real position, so a missing mark needs no
    /// separate case there.
    /// </summary>
    private const int NotFound = int.MaxValue;

    /// <summary>Which of the next collect mark and the next ignore mark counts, and where it is.</summary>
    internal static AnnotationPriorityResult IndexOfAnnotationPriority(
        string source, string[] collects, string[] ignores, int offsetIndex, AnnoationFlagSortMode mode)
    {
        const string Error = "ExtensionsString IndexOfAnnotationPriority error: ";
        var collectAt = IndexOfFirstMark(source, collects, offsetIndex);
        var ignoreAt = IndexOfFirstMark(source, ignores, offsetIndex);

        if (!Enum.IsDefined(mode))
        {
            LogService.Log($"{Error}unsupport type={mode}");
        }
        else if (collectAt != ignoreAt)
        {
            // Max would pick NotFound if one kind were missing: with 5 and NotFound, both modes
            // must give 5.
            var laterWins = mode == AnnoationFlagSortMode.MoreBehind && collectAt != NotFound && ignoreAt != NotFound;
            var at = laterWins ? Math.Max(collectAt, ignoreAt) : Math.Min(collectAt, ignoreAt);
            return new() { flag = at == collectAt ? AnnoationFlag.Collect : AnnoationFlag.Ignore, findIndex = at };
        }

        var place = $"offsetIndex={offsetIndex}\nsource={source}";
        if (collectAt != ignoreAt)
            LogService.Log($"{Error}unknown codition... indexIgnore={ignoreAt} indexCollect={collectAt} {place}");
        else if (collectAt != NotFound)
            LogService.Log($"{Error}have overlap flag {place}");
        // No marks, a tie or an undefined mode all end here, with None and -1.
        return new();
    }

    private static int IndexOfFirstMark(string source, string[] marks, int from) =>
        marks.Select(mark => IndexOfWithoutTransfer(source, mark, from)).Where(at => at >= 0).DefaultIfEmpty(NotFound).Min();

    /// <summary>The next occurrence that no backslash escapes. One at the very end of the text always counts.</summary>
    private static int IndexOfWithoutTransfer(string str, string find, int moveOffset = 0)
    {
        var at = Find(str, find, moveOffset);
        while (at > 0 && at < str.Length - 1 && IsEscaped(str, at))
            at = Find(str, find, at + 1);
        return at;
    }

    private static bool IsEscaped(string text, int position)
    {
        // Backslashes pair up: two before a mark leave it active, three escape it.
        var backslashes = position - text.AsSpan(0, position).TrimEnd('\\').Length;
        return backslashes % 2 == 1;
    }
}
