namespace Corvane.Voxmere;

/// <summary>Part of a volume as it was at one moment, readable from any thread. Everything outside that part is empty.</summary>
internal sealed class VoxelSnapshot
{
    private readonly Vector3i firstKey;
    private readonly Vector3i keyCount;
    private readonly Chunk[] chunks;

    public VoxelSnapshot(ChunkStore store, Region region)
    {
        Kind = store.Kind;
        Region = region.Intersect(store.Region);
        var keys = Chunk.KeysOf(Region);
        (firstKey, keyCount) = (keys.lowerCorner, keys.Size);
        chunks = new Chunk[keys.Count];
        var index = 0;
        foreach (var key in keys)
            chunks[index++] = store.Frozen(key);
    }

    public VolumeKind Kind { get; }

    public Region Region { get; }

    public bool IsEmpty => Array.TrueForAll(chunks, chunk => chunk.IsEmpty);

    public int Density(Vector3i voxel) => Around(voxel).Density(voxel);

    public MaterialSet Materials(Vector3i voxel) => Around(voxel).Read<MaterialSet>(voxel);

    public uint Color(Vector3i voxel) => Around(voxel).Read<uint>(voxel);

    /// <summary>The voxel of the snapshot that is nearest to a position.</summary>
    public Vector3i Nearest(Vector3i voxel) => Vector3i.Clamp(voxel, Region.lowerCorner, Region.upperCorner);

    private Chunk Around(Vector3i voxel)
    {
        if (!Region.Contains(voxel))
            return Chunk.Empty;
        var key = Chunk.KeyOf(voxel) - firstKey;
        return chunks[key.x + keyCount.x * (key.y + keyCount.y * key.z)];
    }
}
