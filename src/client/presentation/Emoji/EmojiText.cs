using System.Text.RegularExpressions;
using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>A text that lays each known emoji code out as two placeholder letters, and draws its picture over them.</summary>
public sealed class EmojiText : Text
{
    /// <summary>The part of its two placeholders that an emoji covers.</summary>
    public const float ICON_SCALE_OF_DOUBLE_SYMBOLE = 0.9f;

    private const string Placeholder = "XX";

    // Keeps the neighbouring cells of the atlas from bleeding into the picture.
    private const float CellInset = 1 / 128f;

    /// <summary>The emoji by the index of their first placeholder in the text that is laid out.</summary>
    private readonly Dictionary<int, EmojiInfo> emojiDic = [];
    private readonly List<(int Start, int Length)> codes = [];
    private readonly Predicate<int> startsEmoji;
    private string? emojiText;

    public EmojiText() => startsEmoji = emojiDic.ContainsKey;

    /// <summary>The picture to which the emoji table refers.</summary>
    public Texture? Atlas { get; set; }

    public override GenerationSettings Settings => base.Settings with { StartsPicture = startsEmoji };

    protected override string LaidOutText => emojiText ??= ReplaceCodes();

    protected override Texture? Picture => LaidOutText is not "" && emojiDic.Count > 0 ? Atlas ?? Texture.White : null;

    public override int LaidOutIndex(int index)
    {
        emojiText ??= ReplaceCodes();
        var laidOut = index;
        foreach (var (start, length) in codes)
        {
            if (index >= start + length)
                laidOut -= length - Placeholder.Length;
            else if (index > start)
                laidOut -= index - start;
        }

        return laidOut;
    }

    protected override void OnValueChanged() => emojiText = null;

    protected override void OnPopulateMesh(QuadBuffer toFill)
    {
        if (Font == null)
            return;

        var positions = Generator.QuadPositions;
        var vertices = Generator.Vertices;
        for (var i = 0; i < positions.Length; i++)
        {
            var glyph = vertices.Slice(4 * i, 4);
            if (emojiDic.TryGetValue(positions[i], out var cell))
                AddEmoji(toFill, glyph, cell);
            else if (!emojiDic.ContainsKey(positions[i] - 1))
                toFill.Add(glyph);
        }
    }

    private static void AddEmoji(QuadBuffer toFill, ReadOnlySpan<InterfaceVertex> glyph, EmojiInfo cell)
    {
        var (bottomLeft, topRight) = (glyph[3], glyph[1]);
        var letter = Rect.Between(bottomLeft.Position.XY, topRight.Position.XY);
        var side = 2 * ICON_SCALE_OF_DOUBLE_SYMBOLE * letter.Width;
        var inset = cell.size * CellInset;
        toFill.Add(
            new Rect(letter.Max.X - side / 2, letter.Center.Y - side / 2, side, side),
            bottomLeft.Color,
            Rect.Between(bottomLeft.GlyphCoordinates, topRight.GlyphCoordinates),
            new Rect(cell.x + inset, cell.y + inset, cell.size - 2 * inset, cell.size - 2 * inset));
    }

    private string ReplaceCodes()
    {
        emojiDic.Clear();
        codes.Clear();
        var removedCount = 0;
        return EmojiCodes.Pattern.Replace(Value, WordScrambler);

        string WordScrambler(Match match)
        {
            if (EmojiCodes.CellOf(match) is not { } cell)
                return match.Value;

            if (RichText)
                emojiDic[match.Index - removedCount] = cell;
            codes.Add((match.Index, match.Length));
            removedCount += match.Length - Placeholder.Length;
            return Placeholder;
        }
    }
}
