/*
 * Samples the densities of a block and its margin, then marches through the cells row by row,
 * looking up triangles by the pattern of solid corners. Cells of the block itself yield indexed
 * vertices, shared through a dictionary keyed by edge, while cells in the margin only yield loose
 * border triangles. Capped blocks also get polygons over the solid parts of their outer faces.
 * Materials are reduced to weights after all vertices exist, and the buffers are cleared and
 * reused by the next build.
 */
using System.Runtime.InteropServices;

namespace Corvane.Voxmere;

/// <summary>
/// Builds smooth meshes by marching cubes. A vertex is a whole number of 1/256 voxels that follows from the two samples of its
/// edge alone, so the meshes of neighbouring blocks meet exactly. One instance serves one thread.
/// </summary>
internal sealed class TerrainMesher
{
    public const int SolidDensity = 128;
    /// <summary>
    /// Lies between the whole densities 127 and 128, so no sample is exactly on the surface and the
    /// two ends of a cut edge always differ.
    /// </summary>
    public const float SurfaceDensity = SolidDensity - 0.5f;

    private const int Units = TerrainVertex.UnitsPerVoxel;
    private const int AllSolid = 255;

    private readonly SampleGrid<byte> density = new();
    private readonly Dictionary<int, int> vertexOnEdge = [];
    private readonly List<TerrainVertex> vertices = [];
    /// <summary>
    /// Runs parallel to the vertices: entry i holds the materials of vertex i until the weights are
    /// assigned.
    /// </summary>
    private readonly List<MaterialSet> vertexMaterials = [];
    private readonly List<ushort> indices = [];
    private readonly List<Vector3> border = [];
    private MeshBlock block;

    public NodeMesh? Build(VoxelSnapshot voxels, MeshBlock block)
    {
        this.block = block;
        density.Resize(block.Cells);
        foreach (var sample in density.Region)
            density[sample] = (byte)voxels.Density(block.VoxelAt(sample));
        // Without both a solid and an open sample there is no surface to find, so the march is
        // skipped.
        if (!density.Samples.ContainsAnyInRange<byte>(0, SolidDensity - 1)
            || !density.Samples.ContainsAnyInRange<byte>(SolidDensity, byte.MaxValue))
        {
            return NodeMesh.Empty;
        }

        vertexOnEdge.Clear();
        vertices.Clear();
        vertexMaterials.Clear();
        indices.Clear();
        border.Clear();
        // Cells run one beyond the block on each side for the border. Normals of the block's own
        // vertices read one sample further than their corners, which the margin just covers.
        for (var z = -1; z <= block.Cells; z++)
        {
            for (var y = -1; y <= block.Cells; y++)
                MarchRow(voxels, y, z);
            // Checked once a layer; 16-bit indices that wrapped within it are discarded with the
            // null result.
            if (vertices.Count > NodeMesh.MaxVertices)
                return null;
        }
        // The surface may pass through the margin alone, in which case its border triangles are
        // dropped too.
        if (vertices.Count == 0)
            return NodeMesh.Empty;

        // This writes the weights into the vertices in place, so it has to come before they are
        // copied to bytes.
        var materials = MainMaterials.Assign(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(vertexMaterials));
        var bytes = MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(vertices)).ToArray();
        return new NodeMesh(vertices.Count, bytes, [.. indices], materials, [.. border]);
    }

    private void MarchRow(VoxelSnapshot voxels, int y, int z)
    {
        var own = new Region(Vector3i.zero, Vector3i.one * (block.Cells - 1));
        // The rows follow the corner numbering, where bit 0 is x, bit 1 is y and bit 2 is z.
        ReadOnlySpan<byte> a = density.Row(y, z), b = density.Row(y + 1, z);
        ReadOnlySpan<byte> c = density.Row(y, z + 1), d = density.Row(y + 1, z + 1);
        var pattern = 0;
        for (var i = 0; i < a.Length; i++)
        {
            // The far corners of one cell are the near corners of the next.
            var far = a[i] / SolidDensity | b[i] / SolidDensity << 2 | c[i] / SolidDensity << 4 | d[i] / SolidDensity << 6;
            // Far corners have the odd bits, and shifting right makes them the even, near ones.
            // Pattern 0b10 followed by an open far side becomes 0b01: the solid corner 1 is now
            // corner 0.
            pattern = pattern >> 1 & 0b01010101 | far << 1;
            // The first step has read only one side of a cell. A fully solid cell has no
            // triangles, but in a capped block it may still need caps.
            if (i == 0 || pattern == 0 || pattern == AllSolid && !block.Capped)
                continue;

            // Rows begin at sample −1 and a cell is complete one step after its near side, so i =
            // 1 is cell −1.
            var cell = new Vector3i(i - 2, y, z);
            var isOwn = own.Contains(cell);
            foreach (var edge in CellTable.Triangles[pattern])
            {
                if (isOwn)
                    indices.Add((ushort)SharedVertex(voxels, cell + edge.Start, edge.Axis));
                else
                    border.Add((Vector3)Crossing(voxels, cell + edge.Start, edge.Axis) / Units);
            }
            if (isOwn && block.Capped)
                AddCaps(voxels, cell, pattern);
        }
    }

    /// <summary>Covers the solid part of those faces of a cell that lie on the outside of the block.</summary>
    private void AddCaps(VoxelSnapshot voxels, Vector3i cell, int pattern)
    {
        for (var side = 0; side < CellTable.Faces.Length; side++)
        {
            // An even side is the lower face on its axis and an odd one the upper. A cell at a
            // block's edge or corner passes for several sides.
            if (cell[side / 2] != (side % 2 == 0 ? 0 : block.Cells - 1))
                continue;
            var face = CellTable.Faces[side];
            // SolidRuns starts each run after an open corner, so it yields nothing for a face that
            // is solid all round.
            if (face.All(corner => (pattern >> corner & 1) != 0))
                AddPolygon([.. face.Select(AtCorner)]);
            // One solid corner gives a triangle, three give a pentagon, and two opposite ones give
            // two separate triangles.
            foreach (var (entry, corners, exit) in CellTable.SolidRuns(pattern, face))
                AddPolygon([OnEdge(entry), .. corners.Select(AtCorner), OnEdge(exit)]);
        }

        // Cap vertices bypass vertexOnEdge, so they are added anew and count towards the vertex
        // limit.
        int OnEdge(CellEdge edge) => AddVertexOnEdge(voxels, cell + edge.Start, edge.Axis);

        int AtCorner(int corner)
        {
            var sample = cell + Vector3i.Corner(corner);
            return AddVertex(sample * (block.Stride * Units), Outward(sample), voxels.Materials(block.VoxelAt(sample)));
        }
    }

    private void AddPolygon(ReadOnlySpan<int> corners)
    {
        // A fan from the first corner keeps the order of the corners, and with it the side that
        // the cap faces.
        for (var i = 2; i < corners.Length; i++)
            indices.AddRange((ushort)corners[0], (ushort)corners[i - 1], (ushort)corners[i]);
    }

    private int SharedVertex(VoxelSnapshot voxels, Vector3i start, int axis)
    {
        // Only the block's own cells come here, so coordinates are never negative and fit in a
        // byte each.
        var edge = start.x | start.y << 8 | start.z << 16 | axis << 24;
        // The reference is good only while the dictionary is unchanged; AddVertexOnEdge adds to
        // the lists alone.
        ref var vertex = ref CollectionsMarshal.GetValueRefOrAddDefault(vertexOnEdge, edge, out var exists);
        if (!exists)
            vertex = AddVertexOnEdge(voxels, start, axis);
        return vertex;
    }

    private int AddVertexOnEdge(VoxelSnapshot voxels, Vector3i start, int axis)
    {
        var (end, position) = (start + Vector3i.Step(axis), Crossing(voxels, start, axis));
        // Recovers the fraction of the edge from the position: with stride 2, start 3 and position
        // 1792, 1792 / 512 − 3 = 0.5.
        var along = (float)position[axis] / (block.Stride * Units) - start[axis];
        var mix = new MaterialMix();
        mix.Add(voxels.Materials(block.VoxelAt(start)), 1 - along);
        mix.Add(voxels.Materials(block.VoxelAt(end)), along);
        return AddVertex(position, Vector3.Lerp(Outward(start), Outward(end), along), mix.Fill(default, byte.MaxValue));
    }

    private int AddVertex(Vector3i position, Vector3 normal, MaterialSet materials)
    {
        // The normal may have any length, since EncodeNormal scales it.
        vertices.Add(new TerrainVertex
        {
            x = (ushort)position.x,
            y = (ushort)position.y,
            z = (ushort)position.z,
            normal = TerrainVertex.EncodeNormal(normal),
        });
        vertexMaterials.Add(materials);
        return vertices.Count - 1;
    }

    /// <summary>Where the surface cuts an edge. It never touches a sample, so no triangle collapses.</summary>
    private Vector3i Crossing(VoxelSnapshot voxels, Vector3i start, int axis)
    {
        int from = density[start], to = density[start + Vector3i.Step(axis)];
        var isBlocky = voxels.Materials(block.VoxelAt(SolidEnd(start, axis))).meshGenerateType == (byte)MeshGenerateType.Blocky;
        // Valid only for an edge with one solid end. Densities 200 and 100 give (127.5 − 200) /
        // −100 = 0.725, or 186 of 256 units; a blocky material takes the middle, 128.
        var along =
            isBlocky ? Units / 2 : Math.Clamp((int)MathF.Round((SurfaceDensity - from) / (to - from) * Units), 1, Units - 1);
        return (start * Units + Vector3i.Step(axis) * along) * block.Stride;
    }

    private Vector3i SolidEnd(Vector3i start, int axis) => density[start] >= SolidDensity ? start : start + Vector3i.Step(axis);

    /// <summary>
    /// Subtracting the upper neighbour from the lower one points towards falling density, out of
    /// the solid: 200 on the left and 50 on the right give +150 along x.
    /// </summary>
    private Vector3 Outward(Vector3i sample) => new(
        density[sample + Vector3i.left] - density[sample + Vector3i.right],
        density[sample + Vector3i.down] - density[sample + Vector3i.up],
        density[sample + Vector3i.back] - density[sample + Vector3i.forward]);
}
