/*
 * Covers two text tables that chat uses: the list of filtered words and the emoji frames. Both are
 * supplied as bundle content with awkward line ends or broken rows, then used through GameUtil.
 * The results are read from the return values, the image's UV rectangle and the log.
 */
using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

public sealed class ChatTextTests
{
    private const string EmojiTable = "res/Texture/Emoji/Output/emoji.txt";
    private const string WordList = "res/Text/filter_words.txt";

    [Fact]
    public void The_check_finds_listed_words_once_they_are_loaded()
    {
        // Only CR LF ends an entry, so one and two form a single entry with a line feed inside and
        // neither is found alone. The spaces around word are part of it: a tab and an exclamation
        // mark count as spaces, but words does not match.
        using var client = new ClientTest(new TestContent { [WordList] = "abc\r\n\r\n word \r\n笨蛋\r\none\ntwo" });
        Assert.False(GameUtil.ExeFilterWorldCheckOnly("abc"));

        GameUtil.InitFilterWorld();

        Assert.All(["xABCx", "a\tword!", "word", "你是笨蛋。"], text => Assert.True(GameUtil.ExeFilterWorldCheckOnly(text)));
        Assert.All(["a.b.c", "words", "one", "two", "", "\uD83D"], text => Assert.False(GameUtil.ExeFilterWorldCheckOnly(text)));
        Assert.Contains("ExeFilterWorld::::str::::: word :::Index::3", client.Log.Lines);
        Assert.Contains(client.Log.Lines, line => line.EndsWith("::newstr:: a word "));
    }

    [Fact]
    public void The_samples_word_list_has_kept_its_line_ends()
    {
        using var client = new ClientTest();

        // InitFilterWorld returns nothing, so or goes on to the check. With bare line feeds the
        // list would collapse into one entry and find nothing.
        Assert.True(client.Evaluate<bool>("GameUtil.InitFilterWorld() or GameUtil.ExeFilterWorldCheckOnly('You IDIOT!')"));
    }

    /// <summary>
    /// The rows fail in turn by missing columns, by a value that is not a number and by repeating
    /// key 1.
    /// </summary>
    [Theory]
    [InlineData("[2]\ta\tb")]
    [InlineData("[2]\ta\tb\tx\t0\t0")]
    [InlineData("[1]\ta\tb\t0\t0\t0")]
    public void The_rows_before_a_malformed_one_stay_in_the_emoji_table(string malformed)
    {
        var table = $"head\n\n[1]\ta\tb\t0.25\t0.5\t0.125\r\n{malformed}";
        using var client = new ClientTest(new TestContent { [EmojiTable] = table });
        var image = Widgets.Overlay().Add<RawImage>();

        // Reading the table throws, but row 1 stays usable: its third number, 0.125, gives both
        // width and height. Key 2 and the object without an image only log an error.
        Assert.Throws<FormatException>(ClientTest.Game.GetEmojiIndexDict);
        GameUtil.SetEmojiUV(image.SceneObject, 1);
        GameUtil.SetEmojiUV(image.SceneObject, 2);
        GameUtil.SetEmojiUV(new SceneObject(), 1);

        Assert.Equal(new Rect(0.25f, 0.5f, 0.125f, 0.125f), image.UVRectangle);
        Assert.Collection(
            client.Log.Errors,
            error => Assert.Contains("########   no frame data", error),
            error => Assert.Contains("########   no rawImage", error));
    }
}
