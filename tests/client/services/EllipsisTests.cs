/*
 * Checks the three ways in which `GameUtil` shortens a text, on real text widgets. Widths are
 * measured from samples, so the expected cuts do not depend on fixed glyph widths.
 */
using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

public sealed class EllipsisTests : EngineTest
{
    /// <summary>A one-line text that is just wide enough for a sample.</summary>
    private static Text RoomFor(string sample)
    {
        var text = Widgets.Overlay().Add<Text>();
        text.Value = sample;
        // The extra 0.1 keeps rounding from cutting a sample that should just fit.
        text.Rectangle.SizeDelta = new Vector2(text.PreferredWidth + 0.1f, 25);
        return text;
    }

    /// <summary>
    /// A code such as "[12]" is dropped whole, and an emoji is never cut between its two halves.
    /// </summary>
    [Theory]
    [InlineData("hello", "hello", "hello")]
    [InlineData("", "", "")]
    [InlineData("hello[12]world", "hello…", "hello…")]
    [InlineData("hello[12]world", "hello[", "hell…")]
    [InlineData("一二三四五", "一二三", "一二…")]
    [InlineData("一😀😀😀😀😀", "一😀", "一…")]
    [InlineData("hello", "", "…")]
    public void Both_ways_of_shortening_keep_codes_and_surrogate_pairs_whole(string value, string room, string expected)
    {
        // The second text gets just the room of the expected result. For a lone "…" it gets none,
        // since the ellipsis stays even where it does not fit.
        var (byRectangle, byWidth) = (RoomFor(room), RoomFor(expected == "…" ? "" : expected));
        byWidth.Value = value;

        GameUtil.SetTextWithEllipsis(byRectangle, value);
        GameUtil.SetTextWithEllipsisPro(byWidth, value);

        Assert.Equal((expected, expected), (byRectangle.Value, byWidth.Value));
    }

    [Fact]
    public void A_fitted_line_is_cut_below_705_units_and_never_wraps_at_spaces()
    {
        var text = RoomFor("");
        var fitter = text.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.Horizontal = FitMode.PreferredSize;

        GameUtil.OptimizeTextWithEllipsis(text, "a b");
        Assert.Equal("a\u00A0b", text.Value);

        GameUtil.OptimizeTextWithEllipsis(text, new string('好', 100_000));
        Assert.Equal(new string('好', 35) + "...", text.Value);

        (fitter.Horizontal, text.Rectangle.SizeDelta) = (FitMode.Unconstrained, new Vector2(800));
        // The width is now fixed at 800, so removing characters never brings it below 705 and only
        // the dots remain.
        GameUtil.OptimizeTextWithEllipsis(text, "never narrow enough");
        Assert.Equal("...", text.Value);
    }
}
