using System.Runtime.InteropServices;

namespace Corvane.Engine.UI;

public sealed partial class TextGenerator
{
    private readonly QuadBuffer quads = new();
    private readonly List<int> positions = [];
    private int? quadsMadeFor;

    /// <summary>
    /// Four for each glyph that shows: top left, top right, bottom right, bottom left. White space has none.
    /// The positions are in the units of the box.
    /// </summary>
    public ReadOnlySpan<InterfaceVertex> Vertices
    {
        get
        {
            MakeQuads();
            return quads.Vertices;
        }
    }

    /// <summary>For each quad of <see cref="Vertices"/>, the index of its character in the text.</summary>
    public ReadOnlySpan<int> QuadPositions
    {
        get
        {
            MakeQuads();
            return CollectionsMarshal.AsSpan(positions);
        }
    }

    private void MakeQuads()
    {
        if (quadsMadeFor == GlyphAtlas.Generation)
            return;

        quadsMadeFor = GlyphAtlas.Generation;
        quads.Clear();
        positions.Clear();
        for (var i = 0; i < pens.Count; i++)
        {
            if (Font.HasInk(characters[i].Rune))
                AddQuad(characters[i], pens[i]);
        }
    }

    private void AddQuad(in StyledCharacter character, Vector2 pen)
    {
        var (rune, style) = (character.Rune, character.Style);
        var scale = Math.Min(settings.PixelsPerUnit, GlyphAtlas.LargestPixelSize / style.Size);

        // Latin letters are set at fractions of a pixel, which spaces them evenly; ideographs are sharper without.
        var steps = LineBreaks.IsIdeographic(rune) ? 1 : GlyphAtlas.StepsInPixel;
        var x = MathF.Round(pen.X * scale * steps) / steps;
        var origin = new Vector2(MathF.Floor(x), MathF.Round(pen.Y * scale));

        var glyph = GlyphAtlas.Find(settings.Font, rune, style.Size * scale, style.Bold, x - origin.X);
        var box = Rect.Between((origin + glyph.Box.Min) / scale, (origin + glyph.Box.Max) / scale);
        quads.Add(box, style.Color, glyph.Cell, picture: default);
        positions.Add(character.SourceIndex);
    }
}
