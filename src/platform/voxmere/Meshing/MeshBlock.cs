namespace Corvane.Voxmere;

/// <summary>The cube of a volume that one mesh shows.</summary>
/// <param name="Lower">Its lower corner.</param>
/// <param name="Size">Its side in voxels.</param>
/// <param name="Stride">The voxels from one sample to the next: 1 at the finest level of detail.</param>
/// <param name="Capped">Whether the mesh is closed at the cube's faces, to hide the gaps to meshes of another stride.</param>
internal readonly record struct MeshBlock(Vector3i Lower, int Size, int Stride, bool Capped = false)
{
    /// <summary>The largest side that the coordinates of a vertex can span.</summary>
    public const int MaxSize = 128;

    public int Cells => Size / Stride;

    /// <summary>The voxels on which the mesh depends: the cube's own and one cell all round.</summary>
    public Region Reach => new Region(Lower, Lower + Vector3i.one * Size).Grown(Stride);

    public Vector3i VoxelAt(Vector3i sample) => Lower + sample * Stride;

    /// <summary>An eighth of the cube, at the next finer level of detail if there is one.</summary>
    public MeshBlock Octant(int index) => new(Lower + Vector3i.Corner(index) * (Size / 2), Size / 2, Math.Max(1, Stride / 2));
}
