namespace Corvane.Voxmere;

public static partial class VoxmereC
{
    /// <summary>
    /// Takes over the meshes that the workers have finished, and hands them the missing ones nearest to the eye.
    /// </summary>
    /// <param name="lodThreshold">A coarse node is drawn when its size is less than this times its distance.</param>
    public static int vxUpdateVolume(uint volume, float eyeX, float eyeY, float eyeZ, float lodThreshold, out uint isUpToDate) =>
        Call(
            (volume, eye: new Vector3(eyeX, eyeY, eyeZ), lodThreshold),
            static call => Volumes[call.volume].Octree.Update(call.eye, call.lodThreshold) ? 1u : 0,
            out isUpToDate);

    /// <summary>Sets the finest and the coarsest height of the nodes that are drawn; both are 0 at first.</summary>
    public static int vxSetLodRange(uint volume, int min, int max) =>
        Call((volume, min, max), static call => Volumes[call.volume].Octree.SetLodRange(call.min, call.max));

    /// <summary>Gives 1 for every open volume: even an empty one keeps its root.</summary>
    public static int vxHasRootOctreeNode(uint volume, out uint hasRoot)
    {
        var code = vxGetRootOctreeNode(volume, out _);
        hasRoot = code == VX_OK ? 1u : 0;
        return code;
    }

    public static int vxGetRootOctreeNode(uint volume, out uint node) =>
        Call(volume, static volume => Volumes[volume].Octree.Root.Handle, out node);

    public static int vxGetOctreeNode(uint node, out VxOctreeNode record) => Call(node, RecordOf, out record);

    /// <param name="vertices"><see cref="TerrainVertex"/>s, or for cubes the bytes x, y, z and side, and the colour.</param>
    public static int vxGetMesh(
        uint node, out ushort vertexCount, out ReadOnlySpan<byte> vertices, out uint indexCount, out ReadOnlySpan<ushort> indices,
        out int material0, out int material1, out int material2, out int material3)
    {
        var code = Call(node, MeshOf, out var mesh);
        mesh ??= NodeMesh.Empty;
        vertices = mesh.Vertices;
        indices = mesh.Indices;
        (vertexCount, indexCount) = ((ushort)mesh.VertexCount, (uint)indices.Length);
        var main = mesh.Materials;
        (material0, material1, material2, material3) = (main[0], main[1], main[2], main[3]);
        return code;
    }

    /// <summary>
    /// Gives triangles that carry the surface on beyond the edges of a node's mesh, as three corners each, in voxels from the
    /// node's lower corner. They tell a collider that the edge of the mesh is not the edge of the ground.
    /// </summary>
    public static int vxGetMeshBorder(uint node, out ReadOnlySpan<Vector3> corners)
    {
        var code = Call(node, MeshOf, out var mesh);
        corners = mesh?.Border;
        return code;
    }

    /// <summary>Frees the memory of a node's mesh. The node still has it, and builds it again if it is asked for.</summary>
    public static int vxClearMesh(uint node) => Call(node, static node => Node.Handles[node].Mesh = null);

    public static int vxGetCurrentTime(out uint time)
    {
        time = LibraryClock.Now;
        return VX_OK;
    }

    private static VxOctreeNode RecordOf(uint handle)
    {
        var node = Node.Handles[handle];
        node.Octree.FlushMarks();
        return node.Record;
    }

    private static NodeMesh MeshOf(uint handle)
    {
        var node = Node.Handles[handle];
        return node.Octree.MeshOf(node);
    }
}
