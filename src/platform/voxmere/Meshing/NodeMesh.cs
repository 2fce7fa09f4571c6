namespace Corvane.Voxmere;

/// <summary>The triangles of one block. Seen from outside the solid, (b − a) × (c − a) points at the viewer.</summary>
/// <param name="Vertices">The bytes of the terrain or coloured-cube vertices.</param>
/// <param name="Materials">The materials whose weights terrain vertices hold.</param>
/// <param name="Border">The corners of triangles that carry the surface on beyond the mesh's edges.</param>
internal sealed record NodeMesh(int VertexCount, byte[] Vertices, ushort[] Indices, int[] Materials, Vector3[] Border)
{
    public const int MaxVertices = ushort.MaxValue;

    [ThreadStatic] private static TerrainMesher? terrainMesher;
    [ThreadStatic] private static CubeMesher? cubeMesher;

    public static NodeMesh Empty { get; } = new(0, [], [], [0, 0, 0, 0], []);

    /// <summary>Meshes a block. Null means too many vertices for 16-bit indices: its octants have to be meshed instead.</summary>
    public static NodeMesh? Build(VoxelSnapshot voxels, MeshBlock block) =>
        voxels.IsEmpty ? Empty
        : voxels.Kind == VolumeKind.Terrain ? (terrainMesher ??= new TerrainMesher()).Build(voxels, block)
        : (cubeMesher ??= new CubeMesher()).Build(voxels, block);
}
