using System.Runtime.InteropServices;

namespace Corvane.Engine.UI;

/// <summary>The quads of one graphic, in the space of its rectangle.</summary>
public sealed class QuadBuffer
{
    private readonly List<InterfaceVertex> vertices = [];

    /// <summary>Four for each quad, in order around it.</summary>
    public ReadOnlySpan<InterfaceVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public void Clear() => vertices.Clear();

    /// <summary>Adds whole quads.</summary>
    public void Add(ReadOnlySpan<InterfaceVertex> corners) => vertices.AddRange(corners);

    /// <summary>Adds an upright quad that shows a glyph, a part of the picture or, with neither, its colour.</summary>
    public void Add(Rect box, Color32 color, Rect glyph, Rect picture)
    {
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.UnitY, Vector2.One, Vector2.UnitX, Vector2.Zero])
        {
            Vector2 In(Rect rect) => rect.Min + rect.Size * corner;
            vertices.Add(new InterfaceVertex(new Vector3(In(box), 0), color, In(glyph), In(picture)));
        }
    }
}
