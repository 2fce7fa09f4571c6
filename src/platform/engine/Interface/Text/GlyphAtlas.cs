using System.Text;

namespace Corvane.Engine.UI;

/// <summary>
/// The one texture that holds the glyphs in use, drawn at the very size at which they show. When it is full it starts
/// afresh, and if that happens twice in a frame, at twice the size or, when it can grow no more, with coarser glyphs.
/// </summary>
internal static class GlyphAtlas
{
    /// <summary>The positions within a pixel at which a glyph may begin.</summary>
    public const int StepsInPixel = 3;

    private const int FirstSide = 1024;
    private const int LargestSide = 4096;
    private const float FinestGlyphSize = 200;
    private const float CoarsestGlyphSize = 25;
    private const int Margin = 3;
    private const int Gap = 2 * Margin;
    private const float StepsInSize = 4;

    private static readonly Dictionary<GlyphKey, Glyph> Glyphs = [];
    private static Texture? texture;
    private static (int X, int Y, int Height) shelf;
    private static int clearedInFrame = -1;

    /// <summary>Changes when the atlas starts afresh, which makes every glyph found earlier void.</summary>
    public static int Generation { get; private set; }

    /// <summary>Larger glyphs are stretched from this size.</summary>
    public static float LargestPixelSize { get; private set; } = FinestGlyphSize;

    public static Texture Texture
    {
        get
        {
            if (texture == null)
            {
                texture = new Texture(FirstSide, FirstSide) { Name = "Glyphs" };
                Clear(FirstSide);
            }

            return texture;
        }
    }

    public static Glyph Find(Font font, Rune character, float pixelSize, bool bold, float shift)
    {
        var (sizeSteps, shiftSteps) = ((int)MathF.Round(pixelSize * StepsInSize), (int)MathF.Round(shift * StepsInPixel));
        var key = new GlyphKey(font, character, sizeSteps, bold, shiftSteps);
        if (Glyphs.TryGetValue(key, out var glyph))
            return glyph;

        glyph = Store(font.Draw(character, key.Size / StepsInSize, bold, (float)key.Shift / StepsInPixel));
        return Glyphs[key] = glyph;
    }

    /// <summary>
    /// Widens a glyph's quad into the empty pixels around it. Seen from afar, a tight quad cuts the soft edge off, and
    /// a thin letter falls between the pixels altogether.
    /// </summary>
    public static void AddMargin(Span<InterfaceVertex> quad)
    {
        var (bottomLeft, topRight) = (quad[3], quad[1]);
        var cell = (topRight.GlyphCoordinates - bottomLeft.GlyphCoordinates) * Texture.Size;
        if (cell.X <= 0 || cell.Y <= 0 || topRight.PictureCoordinates != default)
            return;

        var growth = new Vector2(2 * Margin) / cell;
        var middle = (bottomLeft.Position + topRight.Position) / 2;
        var cellMiddle = (bottomLeft.GlyphCoordinates + topRight.GlyphCoordinates) / 2;
        foreach (ref var corner in quad)
        {
            corner.Position += (corner.Position - middle) * new Vector3(growth, 0);
            corner.GlyphCoordinates += (corner.GlyphCoordinates - cellMiddle) * growth;
        }
    }

    public static void Reset()
    {
        (texture, LargestPixelSize, clearedInFrame) = (null, FinestGlyphSize, -1);
        ForgetGlyphs();
    }

    private static Glyph Store(GlyphImage image)
    {
        var side = Texture.Width;
        if (shelf.X + image.Width + Gap > side)
            shelf = (Gap, shelf.Y + shelf.Height + Gap, 0);
        if (shelf.Y + image.Height + Gap > side)
            MakeRoom(side);

        var cell = new Rect(shelf.X, shelf.Y, image.Width, image.Height);
        Texture.SetPixels(shelf.X, shelf.Y, image.Width, image.Height, Array.ConvertAll(image.Coverage, WhiteWithOpacity));
        shelf = (shelf.X + image.Width + Gap, shelf.Y, Math.Max(shelf.Height, image.Height));
        var box = cell with { X = image.Left, Y = image.Bottom };
        return new Glyph(box, Rect.Between(cell.Min / Texture.Size, cell.Max / Texture.Size));
    }

    private static void MakeRoom(int side)
    {
        var isTooSmall = clearedInFrame == Time.Frame;
        if (isTooSmall && side == LargestSide)
            LargestPixelSize = Math.Max(LargestPixelSize / 2, CoarsestGlyphSize);
        Clear(isTooSmall ? Math.Min(side * 2, LargestSide) : side);
        ForgetGlyphs();
        clearedInFrame = Time.Frame;
    }

    private static void ForgetGlyphs()
    {
        Generation++;
        Glyphs.Clear();
    }

    private static Color32 WhiteWithOpacity(byte opacity) => new(255, 255, 255, opacity);

    private static void Clear(int side)
    {
        Texture.Resize(side, side);

        // Quads without coordinates sample this corner, and so show their plain colour.
        Texture.SetPixel(0, 0, Color.White);
        shelf = (Gap, Gap, 0);
    }

    /// <summary>A glyph's box in pixels from the pen, and its cell in texture coordinates.</summary>
    public readonly record struct Glyph(Rect Box, Rect Cell);

    private readonly record struct GlyphKey(Font Font, Rune Character, int Size, bool Bold, int Shift);
}
