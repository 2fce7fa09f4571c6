/*
 * Measures and draws the characters of one typeface, with a separate Skia font for each job.
 * Advance answers from a cache of regular widths in ems, which Measure fills on first use, so a
 * caller multiplies by its own font size. Draw renders at a given pixel size and returns a trimmed
 * coverage image together with its place relative to the pen. It sets the size and weight on the
 * shared drawing font, so two calls must not overlap.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Corvane.Engine.UI;

/// <summary>A typeface. Its measures are in ems and take no account of pixels, so text wraps alike in every window.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed class Font : Asset
{
    private const string DefaultFile = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";
    private const float MeasuringSize = 256;
    /// <summary>
    /// Added in ems to each advance that is not zero: 0.5 becomes 0.525.
    /// </summary>
    private const float BoldWidening = 0.025f;
    private const int SpacesInTab = 4;

    private readonly SKFont measuring;
    private readonly SKFont drawing;
    /// <summary>
    /// Holds regular widths only; the widening for bold is added after the lookup, so both weights
    /// share an entry.
    /// </summary>
    private readonly Dictionary<Rune, float> advances = [];

    private Font(SKTypeface typeface)
    {
        Name = typeface.FamilyName;
        measuring = new SKFont(typeface, MeasuringSize) { LinearMetrics = true, Subpixel = true, Hinting = SKFontHinting.None };
        drawing = new SKFont(typeface) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight };
        // Skia gives the ascent as a negative number, because its y axis points down.
        Ascent = -measuring.Metrics.Ascent / MeasuringSize;
        LineHeight = Ascent + measuring.Metrics.Descent / MeasuringSize;
    }

    /// <summary>The system's font for Chinese and Latin text.</summary>
    public static Font Default => field == null ? field = new Font(DefaultTypeface()) : field;

    internal float Ascent { get; }

    internal float LineHeight { get; }

    /// <summary>False for white space and for characters that only steer the text.</summary>
    internal static bool HasInk(Rune rune) =>
        !Rune.IsWhiteSpace(rune)
        && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format)
        && rune.Value is not (>= 0xFE00 and <= 0xFE0F);

    internal float Advance(Rune rune, bool bold)
    {
        if (!advances.TryGetValue(rune, out var advance))
            advances[rune] = advance = Measure(rune);
        // Characters without width stay at 0 in bold too, so control characters do not push the
        // text apart.
        return bold && advance > 0 ? advance + BoldWidening : advance;
    }

    /// <summary>Draws a glyph; one that the font lacks comes out as the font's box.</summary>
    internal GlyphImage Draw(Rune rune, float pixelSize, bool bold, float shift)
    {
        (drawing.Size, drawing.Embolden) = (pixelSize, bold);
        var text = rune.ToString();
        drawing.MeasureText(text, out var ink);
        // The box is rounded outwards and widened by 2 pixels a side, which leaves room for the
        // shift and soft edges, and keeps the bitmap from being empty when there is no ink.
        var box = SKRectI.Inflate(SKRectI.Ceiling(ink, outwards: true), 2, 2);

        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        // Moves the pen so that the box starts at the bitmap's corner: with a left of -2 and a top
        // of -20, the pen stands at x = 2 plus the shift, on a baseline 20 pixels down.
        canvas.DrawText(text, shift - box.Left, -box.Top, SKTextAlign.Left, drawing, paint);
        return GlyphImage.Trimmed(bitmap.GetPixelSpan(), bitmap.RowBytes, box.Left, -box.Top);
    }

    private static SKTypeface DefaultTypeface()
    {
        if (SKTypeface.FromFile(DefaultFile) is { } typeface)
            return typeface;

        EngineConsole.Warning($"The font {DefaultFile} is missing, so text may not show: install fonts-wqy-microhei.");
        return SKTypeface.Default;
    }

    /// <summary>
    /// A tab is as wide as four spaces wherever it stands, with no tab stops. Line breaks, control
    /// characters and variation selectors fall through to 0.
    /// </summary>
    private float Measure(Rune rune) => rune.Value switch
    {
        '\t' => SpacesInTab * Measure(new Rune(' ')),
        '\u00A0' => Measure(new Rune(' ')),
        _ when HasInk(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.SpaceSeparator =>
            measuring.MeasureText(rune.ToString()) / MeasuringSize,
        _ => 0,
    };
}
