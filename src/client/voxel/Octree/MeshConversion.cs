/*
 * Copies a node's mesh from the voxel library into an engine mesh. Both public builders fetch
 * vertices and indices, let Fill write the geometry, and stop there if only positions are wanted;
 * otherwise they add colours and normals. Terrain normals also take in the neighbours' border
 * triangles, while cubes leave theirs to the engine. All conversions run through shared static
 * lists, so two meshes must not be built at the same time.
 */
using System.Runtime.InteropServices;

namespace Corvane.Voxel;

/// <summary>Turns the library's node meshes into the engine's.</summary>
public static class MeshConversion
{
    // Kept from one mesh to the next, so that sculpting makes little garbage.
    private static readonly List<Vector3> Positions = [];
    private static readonly List<Vector3> Normals = [];
    private static readonly List<Color32> Colors = [];
    private static readonly List<int> Triangles = [];
    /// <summary>
    /// Keyed by exact position, so a border corner adds to a vertex only if all three coordinates
    /// are equal.
    /// </summary>
    private static readonly Dictionary<Vector3, Vector3> BorderNormals = [];

    /// <summary>The vertex colours are the weights of the four materials.</summary>
    public static void BuildMeshFromNodeHandleForTerrainVolume(
        Mesh mesh, uint nodeHandle, bool onlyPositions, ref int[]? topFourMaterials)
    {
        topFourMaterials = VoxmereDLL.GetMesh<TerrainVertex>(nodeHandle, out var vertices, out var indices);
        Fill(mesh, vertices, indices, vertex => vertex.Position);
        if (onlyPositions)
            return;
        mesh.SetColors(Convert(vertices, Colors, vertex => new Color32(vertex.m0, vertex.m1, vertex.m2, vertex.m3)));
        // Must come after Fill, because the normals are computed from the positions and indices
        // already in the mesh.
        mesh.SetNormals(SeamlessNormals(mesh, VoxmereDLL.GetMeshBorder(nodeHandle)));
    }

    public static void BuildMeshFromNodeHandleForColoredCubesVolume(Mesh mesh, uint nodeHandle, bool onlyPositions)
    {
        VoxmereDLL.GetMesh<ColoredCubesVertex>(nodeHandle, out var vertices, out var indices);
        // Moves corners by half a voxel so that cubes are centred on whole coordinates: the cube
        // of voxel 3 runs from 2.5 to 3.5.
        Fill(mesh, vertices, indices, vertex => new Vector3(vertex.x, vertex.y, vertex.z) - new Vector3(0.5f));
        if (onlyPositions)
            return;
        mesh.SetColors(Convert(vertices, Colors, vertex => (Color32)vertex.color));
        mesh.RecalculateNormals();
    }

    private static void Fill<T>(Mesh mesh, ReadOnlySpan<T> vertices, ReadOnlySpan<ushort> indices, Func<T, Vector3> positionOf)
    {
        mesh.Clear();
        mesh.SetPositions(Convert(vertices, Positions, positionOf));
        mesh.SetIndices(Convert(indices, Triangles, index => index));
    }

    /// <summary>Normals from the triangles around each vertex, the neighbours' among them, so that light shows no seam.</summary>
    private static Span<Vector3> SeamlessNormals(Mesh mesh, Vector3[] border)
    {
        BorderNormals.Clear();
        for (var i = 0; i < border.Length; i += 3)
        {
            // Left unnormalized: its length is twice the triangle's area, so larger triangles
            // weigh more in the sum.
            var normal = Vector3.Cross(border[i + 1] - border[i], border[i + 2] - border[i]);
            foreach (var corner in border.AsSpan(i, 3))
                CollectionsMarshal.GetValueRefOrAddDefault(BorderNormals, corner, out _) += normal;
        }

        var points = mesh.Positions;
        // Each vertex starts with the sum of its border triangles, or zero if it touches none.
        var sums = Convert(points, Normals, BorderNormals.GetValueOrDefault);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var corners = mesh.Indices.Slice(i, 3);
            var normal = Vector3.Cross(points[corners[1]] - points[corners[0]], points[corners[2]] - points[corners[0]]);
            foreach (var corner in corners)
                sums[corner] += normal;
        }
        // A zero sum has no direction and normalizing it would give NaN, so such a vertex points
        // up.
        foreach (ref var sum in sums)
            sum = sum == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(sum);
        return sums;
    }

    private static Span<TTo> Convert<TFrom, TTo>(ReadOnlySpan<TFrom> values, List<TTo> buffer, Func<TFrom, TTo> convert)
    {
        buffer.Clear();
        foreach (var value in values)
            buffer.Add(convert(value));
        // The span looks into the list's own storage, so it holds only until the same buffer is
        // filled again.
        return CollectionsMarshal.AsSpan(buffer);
    }
}
