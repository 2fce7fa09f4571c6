/*
 * Draws sixteen emoji on a sheet of four by four cells and writes a tab-separated table that tells
 * where each one lies. Make walks the Emoji list, moves the sheet's origin to the next cell and
 * runs that entry's drawing, so each drawing works in coordinates of its own, from 0 to 128. The
 * faces begin with a call to Face and paint any extra features over it.
 */
using System.Globalization;
using System.Text;
using Corvane.Engine;

namespace Corvane.Art.Tool;

/// <summary>The emoji [1] to [16], and the table of their cells.</summary>
internal sealed class EmojiAtlas : IArtwork
{
    private const int Cell = 128;
    private const int Columns = 4;
    private const string Ink = "#5b3a1e";
    private const string Red = "#f2545b";
    private const string Blue = "#58b4f4";
    private const string Gold = "#ffc93c";
    private const string Amber = "#f5a623";
    private const string Smile = "M38 78Q64 104 90 78";
    private const string Frown = "M44 94Q64 76 84 94";

    /// <summary>
    /// The order is part of the output: an entry's index gives both its code and its cell.
    /// Inserting one shifts those after it, and a seventeenth would fall in a fifth row, below the
    /// sheet.
    /// </summary>
    private static readonly (string Name, Action<Sheet> Draw)[] Emoji =
    [
        ("smile", sheet => Face(sheet, Smile, eyes: true)),
        ("laugh", sheet =>
        {
            Face(sheet, "M34 54Q44 40 54 54M74 54Q84 40 94 54");
            sheet.Fill(Ink, "M34 70H94A30 32 0 0 1 34 70");
            sheet.Fill(Red, "M48 96Q64 80 80 96Q64 107 48 96");
        }),
        ("wink", sheet =>
        {
            // One eye is a line here, so the eyes argument stays false and the round eye is drawn
            // separately.
            Face(sheet, Smile + "M74 54Q84 46 94 54");
            sheet.Disc(Ink, 45, 52, 8);
        }),
        ("love", sheet =>
        {
            Face(sheet, Smile);
            sheet.Fill(Red, Heart(42, 52, 0.33f) + Heart(86, 52, 0.33f));
        }),
        ("cool", sheet =>
        {
            Face(sheet, "M46 88Q68 100 86 84");
            sheet.Fill("#26324b", "M16 40H112V48Q108 70 88 70Q70 70 67 50H61Q58 70 40 70Q20 70 16 48Z");
        }),
        ("surprise", sheet =>
        {
            Face(sheet, "M36 34Q44 28 52 32M76 32Q84 28 92 34", eyes: true);
            sheet.Disc(Ink, 64, 88, 14);
        }),
        ("sad", sheet => Face(sheet, Frown, eyes: true)),
        ("tears", sheet =>
        {
            Face(sheet, Frown + "M34 52Q44 62 54 52M74 52Q84 62 94 52");
            sheet.Fill(Blue, "M98 62Q118 94 98 96Q78 94 98 62M30 62Q50 94 30 96Q10 94 30 62");
        }),
        ("angry", sheet => Face(sheet, Frown + "M32 34L54 44M96 34L74 44", eyes: true, skin: "#ff8a65", rim: "#e5603d")),
        ("sleepy", sheet =>
        {
            Face(sheet, "M32 60Q43 70 54 60M70 60Q81 70 92 60M56 92H72");
            sheet.Stroke("#4f7df0", 7, "M92 12H116L92 38H116");
        }),
        ("tongue", sheet =>
        {
            Face(sheet, "M38 78H90", eyes: true);
            sheet.Fill(Red, "M50 82H78V94A14 14 0 0 1 50 94Z");
        }),
        ("blank", sheet => Face(sheet, "M44 86H84", eyes: true)),
        ("heart", sheet => sheet.Fill(Red, Heart(64, 64, 1.1f))),
        ("star", sheet =>
        {
            const string Star = "M64 12L80 46L117 51L90 77L97 114L64 96L31 114L38 77L11 51L48 46Z";
            // The stroke is centred on the outline, so 5 of its 10 pixels show around the star
            // once the fill covers the inner half.
            sheet.Stroke(Amber, 10, Star);
            sheet.Fill(Gold, Star);
        }),
        ("flower", sheet =>
        {
            // The petals stand 72° apart. The cosine is subtracted because y grows downwards,
            // which puts petal 0 straight up, at (64, 33).
            for (var petal = 0; petal < 5; petal++)
                sheet.Disc("#ff8fb8", 64 + 33 * MathF.Sin(petal * MathF.Tau / 5), 66 - 33 * MathF.Cos(petal * MathF.Tau / 5), 25);
            sheet.Disc(Gold, 64, 66, 20);
        }),
        ("yes", sheet =>
        {
            sheet.Disc("#3fbf7f", 64, 64, 58);
            sheet.Stroke("#fff", 13, "M38 66L56 84L90 46");
        }),
    ];

    public IEnumerable<(string, byte[])> Make()
    {
        const float Size = 1f / Columns;
        using var sheet = new Sheet(Cell * Columns, Cell * Columns);
        var table = new StringBuilder("code\tname\tframes\tx\ty\tsize\n");
        foreach (var (index, (name, draw)) in Emoji.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            sheet.MoveTo(column * Cell, row * Cell);
            draw(sheet);
            // The table measures y from the bottom, to the cell's lower edge, while the sheet is
            // drawn from the top. Index 5 is row 1, column 1: drawn at (128, 128) and listed as x
            // 0.25, y 0.5.
            var (x, y) = (column * Size, 1 - (row + 1) * Size);
            table.Append(CultureInfo.InvariantCulture, $"[{index + 1}]\t{name}\t1\t{x}\t{y}\t{Size}\n");
        }

        // The fringe is the same colour as Amber, the usual rim, so filtering does not put a
        // foreign tint around the faces.
        yield return ("res/Texture/Emoji/Output/Atlas.png", sheet.EncodePng(fringe: new Color32(245, 166, 35)));
        yield return ("res/Texture/Emoji/Output/emoji.txt", Encoding.UTF8.GetBytes(table.ToString()));
    }

    private static void Face(Sheet sheet, string lines, bool eyes = false, string skin = Gold, string rim = Amber)
    {
        sheet.Disc(rim, 64, 64, 59);
        // Being smaller and 2 pixels higher than the rim, the skin leaves 3 pixels of rim at the
        // top and 7 at the bottom.
        sheet.Disc(skin, 64, 62, 54);
        sheet.Stroke(Ink, 8, lines);
        if (!eyes)
            return;

        sheet.Disc(Ink, 45, 53, 8);
        sheet.Disc(Ink, 83, 53, 8);
    }

    /// <summary>
    /// The path starts at the lower tip, curves up the left side to the notch and returns down the
    /// right. Offsets are scaled about (x, y), so one outline serves as a whole emoji and as small
    /// eyes.
    /// </summary>
    private static string Heart(float x, float y, float scale)
    {
        // Path data needs a point as the decimal sign whatever the machine's culture, and the
        // leading space keeps joined numbers apart.
        string At(float right, float down) => FormattableString.Invariant($" {x + right * scale} {y + down * scale}");
        return $"M{At(0, 46)}C{At(-84, -10)}{At(-30, -70)}{At(0, -26)}C{At(30, -70)}{At(84, -10)}{At(0, 46)}Z";
    }
}
