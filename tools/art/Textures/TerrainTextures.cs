/*
 * Yields four ground materials and a greyscale height map, all painted pixel by pixel through
 * Paint. The materials vary a base colour with grain read at several scales, whereas the heights
 * come from summed round mounds and use no noise.
 */
using Corvane.Engine;
using static Corvane.Art.Tool.Painting;

namespace Corvane.Art.Tool;

/// <summary>The four materials of the sample's island, and the height map that gives it its outline.</summary>
internal sealed class TerrainTextures : IArtwork
{
    public IEnumerable<(string Path, byte[] Bytes)> Make() =>
    [
        ("res/Terrain/Grass.png", Paint(Grass)),
        ("res/Terrain/Sand.png", Paint(Sand)),
        ("res/Terrain/Rock.png", Paint(Rock)),
        ("res/Terrain/Snow.png", Paint(Snow)),
        ("res/Terrain/Heights.png", Paint(Heights)),
    ];

    private static Color Grass(Vector2 at)
    {
        var patch = Color.Lerp(new Color(0.40f, 0.66f, 0.32f), new Color(0.53f, 0.75f, 0.36f), Ramp(Grain(at), -0.2f, 0.2f));
        return Shade(patch, 1 + Grain(at * 4) * 0.22f);
    }

    private static Color Sand(Vector2 at)
    {
        // Six whole cycles along y and one along x make the ripples meet at opposite edges, while
        // the grain bends them.
        var ripple = float.SinPi(2 * (at.Y * 6 + at.X + Grain(at) * 2));
        return Shade(new Color(0.92f, 0.83f, 0.62f), 1 + ripple * 0.025f + Grain(at * 4) * 0.08f);
    }

    private static Color Rock(Vector2 at)
    {
        // Zero where the grain crosses its midpoint, which draws thin dark lines along those
        // contours.
        var crack = Ramp(MathF.Abs(Grain(at)), 0, 0.025f);
        return Shade(new Color(0.60f, 0.58f, 0.57f), float.Lerp(0.8f, 1, crack) + Grain(at) * 0.3f + Grain(at * 3) * 0.2f);
    }

    private static Color Snow(Vector2 at) =>
        Color.Lerp(new Color(0.85f, 0.9f, 0.97f), new Color(0.98f, 0.98f, 1), Ramp(Grain(at * 2), -0.25f, 0.1f));

    private static Color Heights(Vector2 at)
    {
        // The land reaches zero 0.48 from the centre, just inside the border.
        var land = 0.3f * Mound(new Vector2(0.5f, 0.5f), 0.2f, 0.48f);
        // The taller peak stands on the land's flat top, so it totals 0.3 + 0.7 = 1.
        var hills = 0.7f * Mound(new Vector2(0.42f, 0.68f), 0, 0.24f) + 0.28f * Mound(new Vector2(0.7f, 0.6f), 0, 0.17f);
        return Shade(Color.White, land + hills);

        float Mound(Vector2 middle, float top, float foot) =>
            (1 - float.CosPi(Ramp(Vector2.Distance(at, middle), foot, top))) / 2;
    }
}
