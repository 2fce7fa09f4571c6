/*
 * Checks how codes such as [12] in a text turn into pictures, and how input fields count and edit
 * them. The layout tests set a value and read the vertices back, either as one letter per quad or
 * as exact corners. The field tests insert or type text and compare the stored value with the
 * caret, which counts the characters of the raw code.
 */
using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

public sealed class EmojiTextTests : InterfaceTest
{
    /// <summary>A letter for each quad: E for an emoji, g for a glyph.</summary>
    private static string Quads(Text text) =>
        string.Concat(text.Vertices.ToArray().Chunk(4).Select(quad => quad[0].PictureCoordinates == default ? 'g' : 'E'));

    /// <summary>
    /// Spaces, line breaks and known tags make no quad. Unknown codes and tags are drawn letter by
    /// letter: [999][1234] gives 5 + 6 = 11 glyphs, and &lt;x&gt; gives three after the single one
    /// of 😀. A tag inside the brackets breaks a code up.
    /// </summary>
    [Theory]
    [InlineData("a [12] b", "gEg")]
    [InlineData("[999][1234]", "ggggggggggg")]
    [InlineData("<b>[3]</b>[4]", "EE")]
    [InlineData("a\n\n\tb\r\n[1]c", "ggEg")]
    [InlineData("😀<x>[1]", "ggggE")]
    [InlineData("[1<b>]a[2]", "ggggE")]
    public void Known_codes_become_pictures_in_their_place(string value, string quads)
    {
        var text = Canvas.Add<EmojiText>(500, 500);

        text.Value = value;

        Assert.Equal(quads, Quads(text));
    }

    [Fact]
    public void A_message_of_very_many_tags_and_emoji_is_laid_out()
    {
        var text = Canvas.Add<EmojiText>(500, 500);

        text.Value = string.Concat(Enumerable.Repeat("<b>[1]</b>", 10_000));

        // Asks for at least one picture and no glyph, not for a number of quads.
        Assert.Matches("^E+$", Quads(text));
    }

    [Fact]
    public void An_emoji_is_a_square_of_its_cell_over_two_placeholders()
    {
        var text = Canvas.Add<EmojiText>();
        (text.Value, text.RichText) = ("[6]", false);
        // Without rich text the two placeholders are drawn as they are, which lets the test
        // measure one before the picture covers them.
        Assert.Equal("gg", Quads(text));
        var (letterLeft, letterRight, width) = (text.Vertices[3].Position, text.Vertices[1].Position, text.PreferredWidth);
        var letter = (letterRight - letterLeft).X;

        text.RichText = true;

        var (bottomLeft, topRight) = (text.Vertices[3], text.Vertices[1]);
        Assert.Equal(width, text.PreferredWidth);
        // Two placeholders are 2 letters wide. A square of 1.8 letters centred on them leaves 0.1
        // at either side.
        Assert.Equal(letterLeft.X + 0.1f * letter, bottomLeft.Position.X, tolerance: 0.001);
        Assert.Equal(1.8f * letter, topRight.Position.Y - bottomLeft.Position.Y, tolerance: 0.001);
        // The corners lie slightly inside the cell, by 0.25 / 128 of the picture.
        Assert.Equal(new Vector2(0.25f, 0.5f) + new Vector2(0.25f / 128), bottomLeft.PictureCoordinates);
        Assert.Equal(new Vector2(0.5f, 0.75f) - new Vector2(0.25f / 128), topRight.PictureCoordinates);
    }

    [Fact]
    public void A_run_of_emoji_wraps_between_them_and_not_within_one()
    {
        var text = Canvas.Add<EmojiText>(500, 500);
        text.Value = "[1]";
        // Room for 1.6 emoji would hold three placeholders of half an emoji each. Breaking inside
        // an emoji would therefore give two lines; three lines prove that the breaks fall between
        // them.
        text.Rectangle.SizeDelta = new Vector2(1.6f * text.PreferredWidth, 500);

        text.Value = "[1][2][3]";

        Assert.Equal(("EEE", 3), (Quads(text), text.Generator.LineCount));
    }

    /// <summary>
    /// [1] counts as one, so ab[1][2][3] fills a limit of 5. The unknown [999] counts by character,
    /// 😀 counts as two and is dropped whole, and 0 means no limit.
    /// </summary>
    [Theory]
    [InlineData(5, "ab[1][2][3]", "ab[1][2][3]")]
    [InlineData(5, "ab[1][2][3][4]", "ab[1][2][3]")]
    [InlineData(3, "abcd[1]", "abc")]
    [InlineData(3, "[999]", "[99")]
    [InlineData(2, "a😀", "a")]
    [InlineData(0, "no limit", "no limit")]
    public void The_input_limit_counts_a_known_code_as_one(int limit, string entered, string kept)
    {
        var field = Canvas.AddInputField<EmojiText>();
        field.SceneObject.AddComponent<CorvaneInputLimitCount>().LimitCount = limit;
        Step();

        field.Insert(entered);

        Assert.Equal((kept, kept, kept.Length), (field.Value, field.Label!.Value, field.CaretIndex));
    }

    [Fact]
    public void The_caret_treats_an_emoji_as_one_character()
    {
        var field = Canvas.AddInputField<EmojiText>();
        User.Click(field);
        User.Type("a[12][3]");

        // Left passes over [3] as a whole, so Backspace then meets the end of [12] and removes all
        // four of its characters.
        User.Strike(Key.Left);
        User.Strike(Key.Backspace);

        Assert.Equal(("a[3]", 1), (field.Value, field.CaretIndex));
    }
}
