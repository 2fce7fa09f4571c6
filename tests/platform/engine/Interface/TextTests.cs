/*
 * Checks how text is broken into lines, stripped of tags, coloured, aligned and drawn from the
 * glyph atlas. Most tests call Lay, which runs a TextGenerator directly at font size 20 and
 * returns its counts and vertices. The atlas test instead uses Text components on a canvas,
 * because it depends on frames rebuilding them. Vertices come four to a glyph, and the tests rely
 * on their order.
 */
using Corvane.Engine.UI;
using CsCheck;

namespace Corvane.Engine.Tests;

public sealed class TextTests : EngineTest
{
    private static TextGenerator Lay(string text, float width = 1000, float height = 1000, Alignment alignment = default) =>
        new TextGenerator().Populate(
            text, new GenerationSettings(Font.Default, 20, new Rect(0, 0, width, height)) { Alignment = alignment });

    /// <summary>
    /// The second column is text whose width serves as the box width; the third is what should stay
    /// on the first line. A break goes after a space, inside a word only when there is no better
    /// place, and not before a closing full stop, which takes the character ahead of it along. Tags
    /// count towards the length, and an emoji keeps both its UTF-16 halves.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb", "aaa bb", "aaa ")]
    [InlineData("aaaaaa", "aaaa", "aaaa")]
    [InlineData("aa\u00A0bbb", "aa\u00A0b", "aa\u00A0b")]
    [InlineData("你好世界", "你好世", "你好世")]
    [InlineData("你好世。", "你好世", "你好")]
    [InlineData("a\nb", "aaaa", "a\n")]
    [InlineData("<b>ab</b>", "abcd", "<b>ab</b>")]
    [InlineData("😀😀", "", "😀")]
    public void A_line_breaks_where_a_reader_expects(string text, string room, string firstLine)
    {
        // A height of 25 has room for one line at size 20, so VisibleCount is the length of the
        // first line.
        var oneLine = Lay(text, Lay(room).PreferredWidth, height: 25);

        Assert.Equal(firstLine, text[..oneLine.VisibleCount]);
    }

    /// <summary>
    /// Unknown, malformed or unmatched tags stay as visible text, while a known tag that is left
    /// open is still taken out.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><color=#f00>b</color><size=30>c</size>", "abc")]
    [InlineData("<color=red>never closed", "never closed")]
    [InlineData("1 < 2 > 0 <em>x</b><size=big><color=", "1 < 2 > 0 <em>x</b><size=big><color=")]
    public void Only_known_tags_are_taken_out(string text, string shown) =>
        Assert.Equal(shown.Replace(" ", ""), string.Concat(Lay(text).QuadPositions.ToArray().Select(index => text[index])));

    [Fact]
    public void Tags_nest_and_change_colour_size_and_weight()
    {
        var vertices = Lay("X<color=#ff0000>X<size=40><color=blue>X</color></size>X</color>").Vertices.ToArray();
        // Vertex 0 is at the top of a glyph and vertex 3 at the bottom, so their difference is its
        // height.
        var quads = vertices.Chunk(4).Select(quad => (quad[0].Color, Height: quad[0].Position.Y - quad[3].Position.Y)).ToArray();

        Assert.Equal([new(255, 255, 255), new(255, 0, 0), new(0, 0, 255), new(255, 0, 0)], quads.Select(quad => quad.Color));
        Assert.Equal(2 * quads[0].Height, quads[2].Height, tolerance: 2);
        // Closing the inner tags must bring back both red and size 20, so the last X matches the
        // first exactly.
        Assert.Equal(quads[0].Height, quads[3].Height);
        Assert.True(Lay("<b>abc</b>").PreferredWidth > Lay("abc").PreferredWidth);
    }

    [Theory]
    [InlineData(Alignment.TopLeft, 10, 188)]
    [InlineData(Alignment.Center, 100, 100)]
    [InlineData(Alignment.BottomRight, 190, 12)]
    public void Text_is_aligned_in_its_box(Alignment alignment, float x, float y)
    {
        var quad = Lay("国", 200, 200, alignment).Vertices;

        // Vertices 0 and 2 are opposite corners, so their mean is the middle of the glyph.
        Assert.InRange(Vector2.Distance((quad[0].Position + quad[2].Position).XY / 2, new Vector2(x, y)), 0, 2);
    }

    [Fact]
    public void No_text_or_box_breaks_the_layout()
    {
        // Includes lone surrogate halves and an unassigned character; the box sizes drawn below
        // may be zero or negative.
        var pieces = Gen.OneOfConst(
            "a", " ", "\n", "\t", "好", "😀", "\uD83D", "\uDE00", "<b>", "</b>", "<size=999>", "<", "\0", "\u0378");
        Gen.Select(pieces.Array[0, 12].Select(string.Concat), Gen.Float[-10, 100], Gen.Float[-10, 100]).Sample(
            (text, width, height) =>
            {
                var layout = Lay(text, width, height);
                // Cutting at a character boundary changes nothing, so equality shows that the
                // count does not split a surrogate pair.
                Assert.Equal(layout.VisibleCount, WholeCharacters.Cut(text, layout.VisibleCount));
                // One NaN or infinite coordinate makes the length non-finite, so this covers all
                // three.
                Assert.All(layout.Vertices.ToArray(), vertex => Assert.True(float.IsFinite(vertex.Position.Length())));
            },
            threads: 1);
    }

    [Fact]
    public void Glyphs_stay_right_when_the_atlas_overflows()
    {
        var canvas = Widgets.Overlay();
        var small = canvas.Add<Text>();
        small.Value = "国";
        Step();
        var before = Ink(small);
        var generation = GlyphAtlas.Generation;

        // Sixty different characters at size 190 overflow the atlas and force a new generation,
        // which may move the small glyph.
        var large = canvas.Add<Text>(5000, 5000);
        (large.FontSize, large.Value) = (190, string.Concat(Enumerable.Range(0x4E20, 60).Select(code => (char)code)));
        Step();

        Assert.NotEqual(generation, GlyphAtlas.Generation);
        // Guards the next comparison, which two blank cells would also pass.
        Assert.Contains(before, pixel => pixel.A > 200);
        Assert.Equal(before, Ink(small));
        var builds = canvas.BuildCount;
        Step();
        // Rebuilding after the overflow must settle; a canvas that rebuilt again in each frame
        // would fail here.
        Assert.Equal(builds, canvas.BuildCount);
    }

    private static Color32[] Ink(Text text)
    {
        var atlas = GlyphAtlas.Texture;
        // Vertices 3 and 1 are opposite corners. Their coordinates are fractions of the atlas, so
        // multiplying by its size gives pixels.
        var cell = Rect.Between(text.Vertices[3].GlyphCoordinates * atlas.Size, text.Vertices[1].GlyphCoordinates * atlas.Size);
        return atlas.Crop((int)cell.X, (int)cell.Y, (int)cell.Width, (int)cell.Height).Pixels.ToArray();
    }
}
