/*
 * Yields four PNGs, each made by passing a colour function to Paint, which calls it for every
 * pixel. The lawn picks between two greens, while the others measure distances to edges or strokes
 * and let Ramp soften the borders. The functions keep no state, so each pixel depends only on its
 * place and the shared noise.
 */
using Corvane.Engine;
using static Corvane.Art.Tool.Painting;

namespace Corvane.Art.Tool;

/// <summary>The textures of the playground's surfaces. All but the lawn are pale, so that objects can tint them.</summary>
internal sealed class SurfaceTextures : IArtwork
{
    public IEnumerable<(string Path, byte[] Bytes)> Make() =>
    [
        ("res/Textures/Lawn.png", Paint(Lawn)),
        ("res/Textures/Tiles.png", Paint(Tiles)),
        ("res/Textures/Crate.png", Paint(Crate)),
        ("res/Textures/Arrow.png", Paint(Arrow)),
    ];

    private static Color Lawn(Vector2 at)
    {
        var mown = at.X < 0.5f == at.Y < 0.5f ? new Color(0.47f, 0.71f, 0.36f) : new Color(0.445f, 0.685f, 0.345f);
        return Shade(mown, 1 + Grain(at * 2) * 0.07f);
    }

    private static Color Tiles(Vector2 at)
    {
        var (column, row) = (MathF.Floor(at.X * 2), MathF.Floor(at.Y * 2));
        // Column and row are constant across a tile, so the first grain gives each tile one
        // brightness and the second varies within it.
        var face = 0.975f + Grain(new Vector2(column, row) * 0.37f) * 0.08f + Grain(at) * 0.03f;
        return Shade(Color.White, float.Lerp(0.84f, face, Ramp(FromEdge(at * 2 - new Vector2(column, row)), 0.008f, 0.035f)));
    }

    private static Color Crate(Vector2 at)
    {
        const float Frame = 0.14f;
        // Negative inside the frame or the diagonal batten; 0.7 roughly converts the difference of
        // coordinates into distance from the diagonal.
        var fromBattens = MathF.Min(FromEdge(at) - Frame, MathF.Abs(at.X - at.Y) * 0.7f - Frame / 2);
        var planks = float.Lerp(0.66f, 0.86f, Ramp(MathF.Min(fromBattens, MathF.Abs(at.Y * 5 % 1 - 0.5f) / 5), 0, 0.018f));
        return Shade(Color.White, (fromBattens < 0 ? 0.97f : planks) + Grain(at * new Vector2(0.5f, 4)) * 0.08f);
    }

    // A chevron that points along x, for the navigation line.
    private static Color Arrow(Vector2 at)
    {
        var fromMiddle = MathF.Abs(at.Y - 0.5f);
        // The stroke's centre line has its tip at x 0.7 and slants back to 0.5 at a quarter from
        // the middle.
        var fromStroke = MathF.Abs(at.X - 0.7f + fromMiddle * 0.8f);
        return Color.White with { A = Ramp(fromStroke, 0.17f, 0.14f) * Ramp(fromMiddle, 0.48f, 0.44f) };
    }

    private static float FromEdge(Vector2 at) => 0.5f - MathF.Max(MathF.Abs(at.X - 0.5f), MathF.Abs(at.Y - 0.5f));
}
