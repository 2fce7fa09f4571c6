/*
 * Meshes a volume's finest blocks one after another and pools their triangles into one numbered
 * vertex list, which is then written as text. Save drives it: Add has to run for every block
 * before Lines is read, because Lines lists all vertices ahead of the faces that refer to them.
 */
using System.Runtime.InteropServices;

namespace Corvane.Voxmere;

/// <summary>Writes the whole surface of a terrain, at full detail and welded at the seams, as a Wavefront OBJ file.</summary>
internal sealed class ObjExport(ChunkStore store)
{
    /// <summary>
    /// Insertion order matches the numbers, which start at 1 as OBJ requires, so writing the keys
    /// in order gives each vertex its number.
    /// </summary>
    private readonly OrderedDictionary<Vector3i, int> vertices = [];
    private readonly List<int> corners = [];

    public static void Save(VoxelVolume volume, string path)
    {
        var export = new ObjExport(volume.Store);
        foreach (var block in volume.Octree.FinestBlocks())
            export.Add(block);
        File.WriteAllLines(path, export.Lines().Select(FormattableString.Invariant));
    }

    private void Add(MeshBlock block)
    {
        // A null mesh had too many vertices, so the block is split into eighths until each one
        // fits.
        if (NodeMesh.Build(new VoxelSnapshot(store, block.Reach), block) is not { } mesh)
        {
            for (var octant = 0; octant < 8; octant++)
                Add(block.Octant(octant));
            return;
        }

        var meshVertices = MemoryMarshal.Cast<byte, TerrainVertex>(mesh.Vertices);
        foreach (var index in mesh.Indices)
        {
            var vertex = meshVertices[index];
            // Whole units compare exactly, which is what welds the seams: lower corner 32 and
            // vertex 128 give 32 · 256 + 128 = 8320, written as 32.5.
            var position = block.Lower * TerrainVertex.UnitsPerVoxel + new Vector3i(vertex.x, vertex.y, vertex.z);
            vertices.TryAdd(position, vertices.Count + 1);
            corners.Add(vertices[position]);
        }
    }

    private IEnumerable<FormattableString> Lines()
    {
        const double units = TerrainVertex.UnitsPerVoxel;
        foreach (var position in vertices.Keys)
            yield return $"v {position.x / units} {position.y / units} {position.z / units}";
        for (var i = 0; i < corners.Count; i += 3)
            yield return $"f {corners[i]} {corners[i + 1]} {corners[i + 2]}";
    }
}
