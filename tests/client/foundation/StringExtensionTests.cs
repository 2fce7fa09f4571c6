/*
 * Fixes the results of the string helpers: conversions with defaults, cuts, replacements, splits
 * and the search for annotation marks. Most cases are chosen where a neighbouring rule would give
 * another answer, such as first against last match or an escaped mark. The log collected by the
 * base class shows whether a failed conversion also warned.
 */
using static Corvane.Foundation.AnnoationFlag;
using static Corvane.Foundation.AnnoationFlagSortMode;

namespace Corvane.Foundation.Tests;

public sealed class StringExtensionTests : EngineTest
{
    [Fact]
    public void A_failed_conversion_gives_the_default_and_warns_only_when_asked()
    {
        Assert.Equal(12, "12".ToInt());
        // 256 overflows a byte, so the given default 7 comes back.
        Assert.Equal(7, "256".ToByte(7, throwError: false));
        Assert.Equal(' ', ((string?)null).ToChar(throwError: false));
        Assert.Equal(DayOfWeek.Friday, "fRIDAY".ToEnum<DayOfWeek>());
        Assert.Equal(typeof(SceneObject), "Corvane.Engine.SceneObject".ToType());
        Assert.Empty(Log.Lines);

        Assert.Equal(5, "x".ToInt(5));
        Assert.Equal(["<color=green>ToBase: parse error! str=x type=System.Int32</color>"], Log.Lines);
    }

    [Fact]
    public void Cuts_and_replacements()
    {
        // The order of the symbols decides, not their place in the text: "?" is missing, and ";;"
        // at 3 wins over "," at 1. The out value is the index just behind the match, 3 + 2 = 5.
        Assert.Equal(("a,b", 5), ("a,b;;c".ParseUntilSymbols(out var behind, 0, "?", ";;", ","), behind));
        Assert.Equal("ba", "aba".Remove("a"));
        // Removal repeats until no match is left: taking "ab" out of "aabbc" leaves "abc", which
        // matches again.
        Assert.Equal("c", "aabbc".RemoveAll("ab"));
        // The cut runs from the first start mark to the last end mark.
        Assert.Equal("ad", "a<<b>>c>>d".RemoveSubstring("<<", ">>"));
        Assert.Equal("ad", "a<bcd".RemoveSubstring("<", ""));
        // Only the dashes at indexes 2 and 3 lie in the range, so the outer two stay.
        Assert.Equal("-abc-", "-a--bc-".RemoveRangeIfHave(1, 3, "-"));
        Assert.Equal("a-b+c", "a-b-c".Replace("-", "+", 2));
        Assert.Equal("a+b-c", "a-b-c".ReplaceFromBegin("-", "+", 0));
        Assert.Equal("a-bcd", "a-b-c-d".ReplaceFromEnd("-", "", 2));
        Assert.Equal("b/c", "a/b/c".RemoveFront("/"));
        Assert.Equal("a/b", "a/b/c".RemoveBehind("/"));
        Assert.Equal("a", "a/b/c".RemoveBehind("/", 2));
        // An end mark in front of the start mark does not count, and without one behind it the
        // result is empty.
        Assert.Equal("b", "]a[b]c".Substring("[", "]"));
        Assert.Equal("", "a[bc".Substring("[", "]"));
        Assert.Throws<ArgumentException>(() => "abc".Substring("ab", "b"));
        Assert.Equal(("a/", "a/"), ("a".AddBehindNotContains("/"), "a/".AddBehindNotContains("/")));
    }

    /// <summary>
    /// An empty string matches at any position, so a loop that replaces until nothing matches would
    /// not end. The counts of int.MaxValue would show such a loop too.
    /// </summary>
    [Fact]
    public void An_empty_pattern_returns_the_input()
    {
        string[] results =
        [
            "abc".RemoveAll(""), "abc".RemoveRangeIfHave(0, 9, ""), "abc".Replace("", "x", 1),
            "abc".ReplaceFromBegin("", "x", int.MaxValue), "abc".ReplaceFromEnd("", "x", int.MaxValue),
            "abc".SplitWithoutTransfer("", "").Single(), "abc".SplitLineStringRecursive([""]).Single(),
        ];

        Assert.All(results, result => Assert.Equal("abc", result));
    }

    [Fact]
    public void Splits()
    {
        Assert.Equal(["abc", "def", "g"], "abcdefg".Split(3));
        Assert.Equal(["abc"], "abc".Split(0));
        // Called as a static method because string's own Split would win over the extension and
        // give one empty piece.
        Assert.Empty(varek_ExtensionsString.Split("", ","));
        // Empty and blank pieces are dropped: ";; ;" adds nothing between b and c.
        Assert.Equal(["a", "b", "c"], "a,b;; ;c".SplitLineStringRecursive([",", ";"]));
    }

    /// <summary>
    /// Two backslashes escape each other, so the quote behind them still closes the piece. A piece
    /// that is never closed is dropped, as "open" is. An empty start mark takes what precedes each
    /// end mark, and an empty end mark runs to the end of the text.
    /// </summary>
    [Theory]
    [InlineData("""x "a" y "b" z""", "\"", "\"", "a|b")]
    [InlineData("""x "a\"b" z""", "\"", "\"", """a\"b""")]
    [InlineData("""x "a\\"b" z""", "\"", "\"", """a\\""")]
    [InlineData("{{a}}{{}}{{open", "{{", "}}", "a|")]
    [InlineData("a;b;c", "", ";", "a|b")]
    [InlineData("a#b#c", "#", "", "b#c")]
    public void Marks_enclose_pieces_unless_escaped(string text, string start, string end, string pieces) =>
        Assert.Equal(pieces.Split('|'), text.SplitWithoutTransfer(start, end));

    /// <summary>
    /// "+" stands for Collect and "-" for Ignore. MoreFront takes the earlier match and MoreBehind
    /// the later one, but the escaped "-" is passed over, which leaves the "+" at 1.
    /// </summary>
    [Theory]
    [InlineData("a+b-c", MoreFront, Collect, 1)]
    [InlineData("a+b-c", MoreBehind, Ignore, 3)]
    [InlineData(@"a+b\-c", MoreBehind, Collect, 1)]
    [InlineData("abc", MoreFront, None, -1)]
    public void The_mode_picks_between_annotation_marks(string source, AnnoationFlagSortMode mode, AnnoationFlag flag, int index)
    {
        var found = varek_ExtensionsString.IndexOfAnnotationPriority(source, ["+"], ["?", "-"], 0, mode);

        Assert.Equal((flag, index), (found.flag, found.findIndex));
        Assert.Empty(Log.Lines);
    }
}
