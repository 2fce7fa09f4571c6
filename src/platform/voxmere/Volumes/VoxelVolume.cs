/*
 * Ties the voxel store of a volume to its octree and keeps the two in step. Create, Import and
 * Open check their arguments and build the pair over one VoxelDatabase. Edits go to the store
 * first and then mark the octree, except where a caller of Write puts the marking off. Reads go to
 * the store alone.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvane.Voxmere;

/// <summary>An open volume: its voxels, and the octree that has to hear of every change to them.</summary>
internal sealed class VoxelVolume : IDisposable
{
    private const int MinBaseNodeSize = 8;

    private VoxelVolume(ChunkStore store, int baseNodeSize) => (Store, Octree) = (store, new VolumeOctree(store, baseNodeSize));

    public ChunkStore Store { get; }

    public VolumeOctree Octree { get; }

    public static VoxelVolume Create(string path, VolumeHeader header, uint baseNodeSize)
    {
        // Open checks this again, but by then the file would exist; checking here keeps a bad size
        // from leaving one behind.
        CheckBaseNodeSize(baseNodeSize);
        VoxelDatabase.Create(path, header);
        return Open(path, header.Kind, writable: true, baseNodeSize);
    }

    /// <summary>Makes a volume and stores what <paramref name="fill"/> writes into it. A failure leaves no file behind.</summary>
    public static VoxelVolume Import(string path, VolumeHeader header, uint baseNodeSize, Action<VoxelVolume> fill)
    {
        // This stays outside the try: if Create fails because a file already exists, the handler
        // must not delete that file.
        var volume = Create(path, header, baseNodeSize);
        try
        {
            fill(volume);
            volume.Store.AcceptOverrides();
            volume.Octree.MarkChunks(volume.Store.Keys());
            return volume;
        }
        catch
        {
            // The database has to be closed before the delete, since Windows does not delete a
            // file that SQLite holds open.
            volume.Dispose();
            File.Delete(path);
            throw;
        }
    }

    public static VoxelVolume Open(string path, VolumeKind kind, bool writable, uint baseNodeSize)
    {
        CheckBaseNodeSize(baseNodeSize);
        var database = VoxelDatabase.Open(path, writable);
        // On a match the new volume takes over the database; otherwise nobody would own it, so it
        // is closed below before the error is thrown.
        if (database.Header.Kind == kind)
            return new VoxelVolume(new ChunkStore(database), (int)baseNodeSize);
        database.Dispose();
        throw new VoxmereError(ResultCode.VX_WRONG_VOLUME_TYPE, $"'{path}' holds {database.Header.Kind}, not {kind}");
    }

    public TVoxel Read<TVoxel>(Vector3i voxel) where TVoxel : unmanaged
    {
        CheckVoxelSize(Unsafe.SizeOf<TVoxel>());
        return Store.Around(voxel).Read<TVoxel>(voxel);
    }

    /// <summary>
    /// Views the value as raw bytes without copying it to an array; the overload below checks their
    /// number.
    /// </summary>
    public void Write<TVoxel>(Vector3i voxel, TVoxel value, bool markModified) where TVoxel : unmanaged =>
        Write(voxel, MemoryMarshal.AsBytes(new ReadOnlySpan<TVoxel>(in value)), markModified);

    public void Write(Vector3i voxel, ReadOnlySpan<byte> value, bool markModified)
    {
        CheckVoxelSize(value.Length);
        if (!Store.Region.Contains(voxel))
            throw new ArgumentException($"{voxel} lies outside {Store.Region}");
        // When markModified is false the octree hears nothing of this write, so the caller has to
        // follow up with MarkModified for the changed region.
        Store.Write(voxel, value);
        if (markModified)
            Octree.Mark(voxel);
    }

    /// <summary>
    /// Terrain is judged by its density against a threshold, cubes by whether their alpha is above
    /// 0.
    /// </summary>
    public bool IsSolid(Vector3i voxel) => Store.Kind == VolumeKind.Terrain
        ? Store.Around(voxel).Density(voxel) >= TerrainMesher.SolidDensity
        : CubeColor.IsSolid(Read<uint>(voxel));

    public void MarkModified(Region region)
    {
        // The work grows with the number of chunks in the store, not with the size of the region.
        // For a chunk that the region misses, the intersection is inverted and so counts as empty.
        foreach (var key in Store.Keys())
            Octree.Mark(Chunk.RegionOf(key).Intersect(region));
    }

    public void Replace(Vector3i key, Chunk chunk)
    {
        Store.Replace(key, chunk);
        Octree.Mark(Chunk.RegionOf(key));
    }

    public void DiscardOverrides()
    {
        // The keys have to be taken before the next call drops the overrides they belong to.
        Octree.MarkChunks(Store.OverrideKeys());
        Store.DiscardOverrides();
    }

    public void Dispose()
    {
        // The octree was built on the store, so it goes first.
        Octree.Dispose();
        Store.Dispose();
    }

    private static void CheckBaseNodeSize(uint size)
    {
        if (!BitOperations.IsPow2(size) || size is < MinBaseNodeSize or > MeshBlock.MaxSize)
        {
            throw new ArgumentException(
                $"The base node size is a power of two from {MinBaseNodeSize} to {MeshBlock.MaxSize}, not {size}");
        }
    }

    private void CheckVoxelSize(int size)
    {
        // The value of a kind is its voxel size in bytes: a uint fits cubes with 4, a MaterialSet
        // fits terrain with 24 weights and 4 further bytes.
        if (size != (int)Store.Kind)
            throw new VoxmereError(ResultCode.VX_WRONG_VOLUME_TYPE, $"A voxel of {Store.Kind} does not have {size} bytes");
    }
}
