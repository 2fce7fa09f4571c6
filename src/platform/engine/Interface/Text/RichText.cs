/*
 * Turns marked-up text into a flat list of styled characters. Read walks the text once: TagAt
 * finds a possible tag, TryApply records its effect in the colour stack, the size stack or the
 * bold depth, and Over derives the style of the characters that follow. As these three are kept
 * apart, tags of different kinds may overlap without nesting. Each read clears them first, so one
 * instance can serve many texts in turn.
 */
using System.Globalization;
using System.Text;

namespace Corvane.Engine.UI;

/// <summary>
/// Reads the tags b, color and size. A tag that is never closed holds to the end; whatever else stands in angle
/// brackets is ordinary text.
/// </summary>
internal sealed class RichText
{
    /// <summary>
    /// Counts both brackets, so a closing bracket past the 24th character is not found and the text
    /// stays ordinary.
    /// </summary>
    private const int LongestTag = 24;
    private const float LargestSize = 1000;

    private static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> NamedColors =
        new Dictionary<string, Color>(StringComparer.OrdinalIgnoreCase)
        {
            ["black"] = Color.Black,
            ["white"] = Color.White,
            ["grey"] = new(0.5f, 0.5f, 0.5f),
            ["red"] = new(1, 0, 0),
            ["orange"] = new(1, 0.65f, 0),
            ["yellow"] = new(1, 1, 0),
            ["green"] = new(0, 0.5f, 0),
            ["cyan"] = new(0, 1, 1),
            ["blue"] = new(0, 0, 1),
            ["purple"] = new(0.5f, 0, 0.5f),
        }.GetAlternateLookup<ReadOnlySpan<char>>();

    private readonly Stack<Color> colors = [];
    private readonly Stack<float> sizes = [];
    private int boldDepth;

    public void Read(ReadOnlySpan<char> text, bool readTags, TextStyle plain, List<StyledCharacter> characters)
    {
        characters.Clear();
        colors.Clear();
        sizes.Clear();
        boldDepth = 0;

        var style = plain;
        for (var index = 0; index < text.Length;)
        {
            if (readTags && TagAt(text[index..]) is { IsEmpty: false } tag && TryApply(tag))
            {
                style = Over(plain);
                index += tag.Length + 2;
                continue;
            }

            // A lone surrogate is read as the replacement character.
            Rune.DecodeFromUtf16(text[index..], out var rune, out var length);
            // The index counts UTF-16 units of the text with its tags, so it rises through the
            // list, as the binary search in TextGenerator.CaretAt needs.
            characters.Add(new StyledCharacter(rune, index, style));
            index += length;
        }
    }

    private static ReadOnlySpan<char> TagAt(ReadOnlySpan<char> text) =>
        text[0] == '<' && text[..Math.Min(text.Length, LongestTag)].IndexOf('>') is var end and > 0 ? text[1..end] : [];

    /// <summary>
    /// Only the innermost open colour and size count. Opacity is multiplied by the plain one, so a
    /// tag's 0.5 over a plain 0.5 gives 0.25.
    /// </summary>
    private TextStyle Over(TextStyle plain) => new(
        sizes.TryPeek(out var size) ? size : plain.Size,
        plain.Bold || boldDepth > 0,
        colors.TryPeek(out var color) ? color with { A = color.A * plain.Color.A } : plain.Color);

    private bool TryApply(ReadOnlySpan<char> tag)
    {
        var equals = tag.IndexOf('=');
        var value = tag[(equals + 1)..].Trim('"');
        // The key keeps its equals sign: "size=20" splits into "size=" and "20", while a bare
        // "size" matches no case and is shown as text.
        switch (equals < 0 ? tag : tag[..(equals + 1)])
        {
            case "b":
                boldDepth++;
                return true;
            case "/b" when boldDepth > 0:
                boldDepth--;
                return true;
            case "color=" when Color.TryParse(value, out var color) || NamedColors.TryGetValue(value, out color):
                colors.Push(color);
                return true;
            case "/color":
                return colors.TryPop(out _);
            // NaN fails the comparison with 0; infinity passes it and is cut to LargestSize.
            case "size=" when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0:
                sizes.Push(Math.Min(size, LargestSize));
                return true;
            case "/size":
                return sizes.TryPop(out _);
            default:
                return false;
        }
    }
}
