/*
 * Collects the quads of a canvas's graphics into shared buffers and divides their indices into
 * runs, each of which becomes one draw item. A build is Begin, then Add for each graphic from back
 * to front, then End, which hands the buffers to the mesh. The buffers are static, so two builds
 * must not overlap. The runs outlast the build, and Submit can send them again in later frames
 * with another matrix.
 */
using System.Runtime.InteropServices;

namespace Corvane.Engine.UI;

/// <summary>
/// The mesh of a canvas, and the runs of it that are drawn at once. Text joins any run; a new one begins only with
/// another picture, material or clipping rectangle.
/// </summary>
internal sealed class CanvasMesh
{
    private const string GlyphTextureName = "_GlyphTex";

    // One canvas is built at a time, and the mesh keeps its own copy.
    private static readonly List<Vector3> Positions = [];
    private static readonly List<Color32> Colors = [];
    private static readonly List<Vector2> GlyphCoordinates = [];
    private static readonly List<Vector2> PictureCoordinates = [];
    private static readonly List<int> Indices = [];

    private readonly Mesh mesh = new() { Name = "Canvas" };
    private readonly List<DrawItem> runs = [];

    public void Begin()
    {
        runs.Clear();
        Positions.Clear();
        Colors.Clear();
        GlyphCoordinates.Clear();
        PictureCoordinates.Clear();
        Indices.Clear();
    }

    public void Add(Graphic graphic, float scaleFactor, Matrix4x4 toCanvas, Rect? clip, bool inPixels)
    {
        // Upright quads at their own size are set on whole pixels, which keeps glyphs and edges sharp.
        var snap = inPixels && IsNear(toCanvas.M11, scaleFactor) && IsNear(toCanvas.M22, scaleFactor) && IsNear(toCanvas.M12, 0);
        // The translation is rounded before the corners are, so that a graphic at a fractional
        // position shifts as a whole and its quads keep their distances.
        if (snap)
            toCanvas.Translation = Vector3.Round(toCanvas.Translation);
        // Flattens the depth of an overlay, whose vertices are positions on the screen.
        if (inPixels)
            toCanvas *= Matrix4x4.CreateScale(1, 1, 0);

        var first = Indices.Count;
        var vertices = graphic.VerticesAt(scaleFactor);
        Span<InterfaceVertex> quad = stackalloc InterfaceVertex[4];
        // Four vertices make a quad, and an incomplete group at the end is ignored. Each quad is
        // copied first, so that the margin is added to the copy and does not pile up in the
        // graphic's vertices.
        for (var i = 0; i + 4 <= vertices.Length; i += 4)
        {
            vertices.Slice(i, 4).CopyTo(quad);
            if (!snap)
                GlyphAtlas.AddMargin(quad);
            AddQuad(quad, toCanvas, graphic.Tint, clip, snap);
        }

        // When every quad was dropped, no run is added, and the graphic does not split the runs
        // around it.
        if (Indices.Count > first)
            AddToRuns(graphic.Material, graphic.Picture, clip, first);
    }

    public void End()
    {
        mesh.SetPositions(CollectionsMarshal.AsSpan(Positions));
        mesh.SetColors(CollectionsMarshal.AsSpan(Colors));
        mesh.SetTexCoords(CollectionsMarshal.AsSpan(GlyphCoordinates));
        mesh.SetSecondTexCoords(CollectionsMarshal.AsSpan(PictureCoordinates));
        mesh.SetIndices(CollectionsMarshal.AsSpan(Indices));
    }

    public void Submit(DrawList list, in Matrix4x4 matrix)
    {
        foreach (var run in runs)
            list.Add(run with { Matrix = matrix });
    }

    public void Release() => mesh.DestroyNow();

    private static bool IsNear(float value, float other) => Math.Abs(value - other) < 1e-4f;

    private static void AddQuad(ReadOnlySpan<InterfaceVertex> quad, in Matrix4x4 toCanvas, Color tint, Rect? clip, bool snap)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        var (min, max, opacity) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity, 0);
        for (var i = 0; i < 4; i++)
        {
            var corner = Vector3.Transform(quad[i].Position, toCanvas);
            // Halves go away from zero, because rounding them to even would stretch some quads:
            // corners at 2.5 and 3.5 become 3 and 4, not 2 and 4.
            corners[i] = snap ? Vector3.Round(corner, MidpointRounding.AwayFromZero) : corner;
            (min, max, opacity) = (Vector2.Min(min, corner.XY), Vector2.Max(max, corner.XY), opacity + quad[i].Color.A);
        }

        // Drops a quad whose four vertices are fully transparent before tinting, or that lies
        // outside the clipping rectangle. Without a clip the pattern sees null and the quad stays.
        // One that is partly inside is kept whole, and its run carries the clip.
        if (opacity == 0 || clip?.Intersect(Rect.Between(min, max)) is { Width: 0 } or { Height: 0 })
            return;

        var first = Positions.Count;
        // Two triangles share the diagonal from the first corner to the third: with first = 8 the
        // indices are 8, 9, 10 and 8, 10, 11.
        Indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        Positions.AddRange(corners);
        foreach (var vertex in quad)
        {
            Colors.Add(tint == Color.White ? vertex.Color : (Color32)(vertex.Color * tint));
            GlyphCoordinates.Add(vertex.GlyphCoordinates);
            PictureCoordinates.Add(vertex.PictureCoordinates);
        }
    }

    private void AddToRuns(Material material, Texture? picture, Rect? clip, int first)
    {
        // Only the last run is considered, since joining an earlier one would change what covers
        // what. A run without a picture takes on the first that comes: text, picture A and more
        // text make one run, and picture B then begins another.
        if (runs is [.., var last]
            && last.Material == material
            && last.Clip == clip
            && (picture is null || last.Texture is null || last.Texture == picture))
        {
            runs[^1] = last with { Texture = last.Texture ?? picture, Indices = last.Indices.Start..Indices.Count };
            return;
        }

        material.SetTexture(GlyphTextureName, GlyphAtlas.Texture);
        runs.Add(new DrawItem(mesh, material, default) { Texture = picture, Clip = clip, Indices = first..Indices.Count });
    }
}
