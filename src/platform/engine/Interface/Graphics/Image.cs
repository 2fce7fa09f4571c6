namespace Corvane.Engine.UI;

/// <summary>A sprite stretched over the rectangle, its borders keeping their size. Without a sprite, a plain colour.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set => Redraw(ref field, value); }

    /// <summary>The units that one pixel of the sprite's borders covers: 0.5 for art drawn at twice its size.</summary>
    public float BorderScale { get; set => Redraw(ref field, Finite.Positive(value)); } = 1;

    protected internal override Texture? Picture => Sprite != null && Sprite.Texture != null ? Sprite.Texture : null;

    protected override void OnPopulateMesh(QuadBuffer toFill)
    {
        var box = Rectangle.Rect;
        if (box.Width <= 0 || box.Height <= 0)
            return;

        if (Sprite == null)
            toFill.Add(box, Color, glyph: default, picture: default);
        else if (Picture is { } texture)
            AddSlices(toFill, box, Sprite, texture);
    }

    private void AddSlices(QuadBuffer toFill, Rect box, Sprite sprite, Texture texture)
    {
        var (low, high) = (new Vector2(sprite.Border.X, sprite.Border.Y), new Vector2(sprite.Border.Z, sprite.Border.W));

        // In a rectangle too small for them the borders shrink alike, so that round corners stay round.
        var room = box.Size / (low + high);
        var scale = Math.Min(BorderScale, Math.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> edges = [box.Min, box.Min + low * scale, box.Max - high * scale, box.Max];
        ReadOnlySpan<Vector2> pixels = [sprite.Rect.Min, sprite.Rect.Min + low, sprite.Rect.Max - high, sprite.Rect.Max];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                if (Slice(edges, x, y) is not { Width: > 0, Height: > 0 } slice)
                    continue;

                var part = Slice(pixels, x, y);
                toFill.Add(slice, Color, glyph: default, Rect.Between(part.Min / texture.Size, part.Max / texture.Size));
            }
        }
    }

    private static Rect Slice(ReadOnlySpan<Vector2> edges, int x, int y) =>
        Rect.Between(new(edges[x].X, edges[y].Y), new(edges[x + 1].X, edges[y + 1].Y));
}
