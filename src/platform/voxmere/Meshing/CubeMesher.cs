/*
 * Turns the voxel colours of a block into rectangles, one side and one layer at a time. Build
 * samples the colours with a margin, FindFaces fills a mask with the exposed faces of a layer, and
 * MergeFaces empties that mask again while it emits quads and border triangles. The grid, mask and
 * lists are fields that the next build reuses, so results are copied out at the end.
 */
using System.Runtime.InteropServices;

namespace Corvane.Voxmere;

/// <summary>
/// Builds coloured-cube meshes, merging the faces of one colour into rectangles. One instance serves one thread.
/// </summary>
internal sealed class CubeMesher
{
    private readonly SampleGrid<uint> colors = new();
    private readonly List<ulong> vertices = [];
    private readonly List<ushort> indices = [];
    private readonly List<Vector3> border = [];
    private uint[] faces = [];
    private MeshBlock block;

    public NodeMesh? Build(VoxelSnapshot voxels, MeshBlock block)
    {
        this.block = block;
        Sample(voxels);
        vertices.Clear();
        indices.Clear();
        border.Clear();
        for (var side = 0; side < CellTable.Faces.Length; side++)
        {
            for (var layer = 0; layer < block.Cells; layer++)
            {
                FindFaces(side, layer);
                MergeFaces(side, layer);
                // Indices are cut to 16 bits as they are added, so a layer that passes the limit
                // may hold wrapped ones. Returning null discards them, and the caller meshes the
                // octants instead.
                if (vertices.Count > NodeMesh.MaxVertices)
                    return null;
            }
        }
        if (vertices.Count == 0)
            return NodeMesh.Empty;

        var bytes = MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(vertices)).ToArray();
        return new NodeMesh(vertices.Count, bytes, [.. indices], NodeMesh.Empty.Materials, [.. border]);
    }

    private void Sample(VoxelSnapshot voxels)
    {
        colors.Resize(block.Cells);
        // The mask only grows, so it can be larger than the block needs; Row slices it by the
        // current cell count.
        if (faces.Length < block.Cells * block.Cells)
            faces = new uint[block.Cells * block.Cells];

        // In a capped block the margin counts as empty, so solid cubes at its outer faces are
        // exposed there and close the mesh.
        var visible = block.Capped ? new Region(Vector3i.zero, Vector3i.one * (block.Cells - 1)) : colors.Region;
        foreach (var sample in colors.Region)
        {
            var color = visible.Contains(sample) ? voxels.Color(block.VoxelAt(sample)) : 0;
            // Colours that are not solid become 0, the one value that later steps test for an
            // empty cube.
            colors[sample] = CubeColor.IsSolid(color) ? color : 0;
        }
    }

    /// <summary>Notes the colour of every cube of a layer whose face on one side is in the open.</summary>
    private void FindFaces(int side, int layer)
    {
        for (var v = 0; v < block.Cells; v++)
        {
            for (var u = 0; u < block.Cells; u++)
            {
                var cube = InLayer(side, layer, u, v);
                faces[u + v * block.Cells] = FaceColor(cube, side);
            }
        }
    }

    private void MergeFaces(int side, int layer)
    {
        for (var v = 0; v < block.Cells; v++)
        {
            // Each pass clears at least the face it found, so the loop ends when the row holds
            // only zeros.
            while (Row(v).IndexOfAnyExcept(0u) is var u and >= 0)
            {
                var color = Row(v)[u];
                var width = Row(v)[u..].IndexOfAnyExcept(color) is var end and >= 0 ? end : block.Cells - u;
                var height = 0;
                // The first test always succeeds, so the height is at least 1. Rows 7 7 0 and 7 7
                // 7 give a rectangle 2 wide and 2 high, if the row after differs, and leave a
                // single face at u = 2 for the next row.
                while (v + height < block.Cells && !Row(v + height).Slice(u, width).ContainsAnyExcept(color))
                    Row(v + height++).Slice(u, width).Clear();
                // The size is 1 along the side's axis, so the box is the slab of cubes behind the
                // rectangle.
                var (boxLower, boxSize) = (InLayer(side, layer, u, v), InLayer(side, 1, width, height));
                AddFace(side, boxLower, boxSize, color);
                AddBorder(side, boxLower, boxSize);
            }
        }
    }

    private void AddFace(int side, Vector3i boxLower, Vector3i boxSize, uint color)
    {
        // Indices go in before the corners, while vertices.Count is still the number of the first
        // corner.
        foreach (var corner in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3])
            indices.Add((ushort)(vertices.Count + corner));
        foreach (var corner in CellTable.Faces[side])
        {
            var at = (boxLower + Vector3i.Scale(Vector3i.Corner(corner), boxSize)) * block.Stride;
            // Each coordinate takes one byte, enough for MeshBlock.MaxSize; the side follows and
            // the colour fills the upper half. Position (2, 3, 4) on side 1 packs to 0x01040302 in
            // the lower half.
            vertices.Add((uint)(at.x | at.y << 8 | at.z << 16 | side << 24) | (ulong)color << 32);
        }
    }

    /// <summary>
    /// Merged faces seldom share whole edges with their neighbours. So where the surface goes on level beyond an edge, the
    /// border gets a triangle that does share it.
    /// </summary>
    private void AddBorder(int side, Vector3i boxLower, Vector3i boxSize)
    {
        var (face, box) = (CellTable.Faces[side], new Region(boxLower, boxLower + boxSize - Vector3i.one));
        for (var edge = 0; edge < face.Length; edge++)
        {
            var (from, to) = (Vector3i.Corner(face[edge]), Vector3i.Corner(face[(edge + 1) % face.Length]));
            // The previous corner lies across the face from this edge, so the difference points
            // out over the edge.
            var away = from - Vector3i.Corner(face[(edge + 3) % face.Length]);
            var step = Vector3i.Scale(away, boxSize);
            // Shifting the box by its own size and cutting it to one cube of margin leaves the
            // strip just beyond the edge: x from 0 to 3 shifts to 4 to 7, of which 4 remains.
            foreach (var beyond in new Region(box.lowerCorner + step, box.upperCorner + step).Intersect(box.Grown(1)))
            {
                if (FaceColor(beyond, side) == 0)
                    continue;
                // The edge runs from "to" to "from", opposite to the face's own direction, so both
                // triangles face the same way. One triangle serves the whole edge, hence the
                // break.
                border.AddRange(Point(to, default), Point(from, default), Point(from, away));
                break;
            }
        }

        Vector3 Point(Vector3i corner, Vector3i offset) =>
            (Vector3)((boxLower + Vector3i.Scale(corner, boxSize) + offset) * block.Stride) - new Vector3(0.5f);
    }

    /// <summary>The colour of a cube's face; 0 when there is no cube or the face is covered.</summary>
    private uint FaceColor(Vector3i cube, int side) =>
        colors[cube + Vector3i.Step(side / 2) * (side % 2 * 2 - 1)] == 0 ? colors[cube] : 0;

    private Span<uint> Row(int v) => faces.AsSpan(v * block.Cells, block.Cells);

    /// <summary>
    /// Serves for positions and sizes alike: the side's axis takes the layer, and u and v take the
    /// other two axes in order.
    /// </summary>
    private static Vector3i InLayer(int side, int layer, int u, int v) => (side / 2) switch
    {
        0 => new Vector3i(layer, u, v),
        1 => new Vector3i(u, layer, v),
        _ => new Vector3i(u, v, layer),
    };
}
