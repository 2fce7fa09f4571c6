using System.Runtime.InteropServices;

namespace Corvane.Voxmere.Tests;

/// <summary>The triangles of some nodes, in the space of their volume.</summary>
public sealed class Surface
{
    public Surface(IEnumerable<(uint Handle, VxOctreeNode Node)> nodes, bool cubes = false)
    {
        foreach (var (handle, node) in nodes.Where(each => each.Node is { hasMesh: 1, renderThisNode: 1 }))
        {
            Assert.Equal(
                VX_OK, vxGetMesh(handle, out var count, out var bytes, out _, out var indices, out _, out _, out _, out _));
            Assert.Equal(bytes.Length, count * (cubes ? 8 : 12));
            foreach (var index in indices)
            {
                var position = cubes
                    ? new Vector3(bytes[8 * index], bytes[8 * index + 1], bytes[8 * index + 2])
                    : MemoryMarshal.Cast<byte, TerrainVertex>(bytes)[index].Position;
                Corners.Add(position + new Vector3(node.posX, node.posY, node.posZ));
            }
        }
    }

    public List<Vector3> Corners { get; } = [];

    public double Area => Corners.Chunk(3).Sum(t => (double)Vector3.Cross(t[1] - t[0], t[2] - t[0]).Length() / 2);

    /// <summary>The volume within; negative if the triangles face inward.</summary>
    public double Volume => Corners.Chunk(3).Sum(t => (double)Vector3.Dot(t[0], Vector3.Cross(t[1] - t[0], t[2] - t[0])) / 6);

    /// <summary>The number of edges along which no triangle comes back the other way.</summary>
    public int OpenEdges
    {
        get
        {
            var uses = Corners.Chunk(3).SelectMany(t => new[] { (t[0], t[1]), (t[1], t[2]), (t[2], t[0]) })
                .CountBy(edge => edge).ToDictionary();
            return uses.Count(use => uses.GetValueOrDefault((use.Key.Item2, use.Key.Item1)) != use.Value);
        }
    }
}
