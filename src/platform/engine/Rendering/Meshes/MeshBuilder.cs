using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>Gathers vertices and triangles for a mesh. Cleared and used again, it allocates only when it grows.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> texCoords = [];
    private readonly List<Color32> colors = [];
    private readonly List<int> indices = [];

    public int VertexCount => positions.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Add(Vector3 position, Vector3 normal, Vector2 texCoord, Color32? color = null)
    {
        positions.Add(position);
        normals.Add(normal);
        texCoords.Add(texCoord);
        colors.Add(color ?? new Color32(255, 255, 255));
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle whose corners run clockwise.</summary>
    public void AddTriangle(int a, int b, int c) => indices.AddRange([a, b, c]);

    /// <summary>Adds two triangles for four corners that run clockwise.</summary>
    public void AddQuad(int a, int b, int c, int d) => indices.AddRange([a, b, c, a, c, d]);

    /// <summary>Adds a flat, convex face whose corners run clockwise from the bottom left of its texture.</summary>
    public void AddFace(params ReadOnlySpan<Vector3> corners)
    {
        var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        var first = VertexCount;
        for (var i = 0; i < corners.Length; i++)
            Add(corners[i], normal, new Vector2(i < 2 ? 0 : 1, i is 1 or 2 ? 1 : 0));
        for (var i = 2; i < corners.Length; i++)
            AddTriangle(first, first + i - 1, first + i);
    }

    /// <summary>Adds a sheet of cells; the surface maps coordinates from 0 to 1, rightwards and upwards on its front.</summary>
    public void AddSheet(int columns, int rows, Func<Vector2, (Vector3 Position, Vector3 Normal)> surface)
    {
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var at = new Vector2((float)column / columns, (float)row / rows);
                var (position, normal) = surface(at);
                var index = Add(position, normal, at);
                if (row > 0 && column > 0)
                    AddQuad(index - columns - 2, index - 1, index, index - columns - 1);
            }
        }
    }

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        texCoords.Clear();
        colors.Clear();
        indices.Clear();
    }

    /// <summary>Replaces the contents of the mesh with what has been gathered, and returns the mesh.</summary>
    public Mesh Fill(Mesh mesh)
    {
        mesh.SetPositions(CollectionsMarshal.AsSpan(positions));
        mesh.SetNormals(CollectionsMarshal.AsSpan(normals));
        mesh.SetTexCoords(CollectionsMarshal.AsSpan(texCoords));
        mesh.SetColors(CollectionsMarshal.AsSpan(colors));
        mesh.SetIndices(CollectionsMarshal.AsSpan(indices));
        return mesh;
    }
}
