using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// Triangles; the front of each is the side from which its corners run clockwise. Every vertex has a position; the other
/// channels are either empty or as long. Refilling a mesh allocates only when it grows.
/// </summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class Mesh : Asset
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color32> colors = [];
    private readonly List<Vector2> texCoords = [];
    private readonly List<Vector2> secondTexCoords = [];
    private readonly List<int> indices = [];
    private Bounds? bounds;

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    public ReadOnlySpan<Vector3> Positions => CollectionsMarshal.AsSpan(positions);

    public ReadOnlySpan<Vector3> Normals => CollectionsMarshal.AsSpan(normals);

    public ReadOnlySpan<Color32> Colors => CollectionsMarshal.AsSpan(colors);

    public ReadOnlySpan<Vector2> TexCoords => CollectionsMarshal.AsSpan(texCoords);

    public ReadOnlySpan<Vector2> SecondTexCoords => CollectionsMarshal.AsSpan(secondTexCoords);

    /// <summary>Three vertex indices for each triangle.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>The box around the vertices.</summary>
    public Bounds Bounds => bounds ??= Bounds.Around(Positions);

    /// <summary>Changes whenever the mesh does.</summary>
    public uint Version { get; private set; }

    /// <summary>Replaces the vertices. With another number of them, the triangles and the other channels are emptied.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> values)
    {
        if (values.Length != VertexCount)
            Clear();
        Refill(positions, values);
        bounds = null;
    }

    public void SetNormals(ReadOnlySpan<Vector3> values) => SetChannel(normals, values);

    public void SetColors(ReadOnlySpan<Color32> values) => SetChannel(colors, values);

    public void SetTexCoords(ReadOnlySpan<Vector2> values) => SetChannel(texCoords, values);

    public void SetSecondTexCoords(ReadOnlySpan<Vector2> values) => SetChannel(secondTexCoords, values);

    /// <summary>Replaces the triangles; the positions must have been set.</summary>
    public void SetIndices(ReadOnlySpan<int> values)
    {
        if (values.Length % 3 != 0)
            throw new ArgumentException($"Triangles take three indices each, and there are {values.Length}.");
        if (!values.IsEmpty && (VertexCount == 0 || values.ContainsAnyExceptInRange(0, VertexCount - 1)))
            throw new ArgumentException($"A triangle names a vertex that is not among the {VertexCount} of the mesh.");
        Refill(indices, values);
    }

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colors.Clear();
        texCoords.Clear();
        secondTexCoords.Clear();
        indices.Clear();
        bounds = null;
        Version++;
    }

    /// <summary>Gives each vertex the mean normal of the triangles that share it.</summary>
    public void RecalculateNormals()
    {
        CollectionsMarshal.SetCount(normals, VertexCount);
        var sums = CollectionsMarshal.AsSpan(normals);
        sums.Clear();
        for (var i = 0; i < indices.Count; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var normal = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            sums[a] += normal;
            sums[b] += normal;
            sums[c] += normal;
        }
        foreach (ref var sum in sums)
            sum = sum.LengthSquared() > 0 ? Vector3.Normalize(sum) : Vector3.Up;
        Version++;
    }

    private void SetChannel<T>(List<T> channel, ReadOnlySpan<T> values)
    {
        if (!values.IsEmpty && values.Length != VertexCount)
            throw new ArgumentException($"The mesh has {VertexCount} vertices, not {values.Length}.");
        Refill(channel, values);
    }

    private void Refill<T>(List<T> list, ReadOnlySpan<T> values)
    {
        CollectionsMarshal.SetCount(list, values.Length);
        values.CopyTo(CollectionsMarshal.AsSpan(list));
        Version++;
    }
}
