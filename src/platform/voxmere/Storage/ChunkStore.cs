namespace Corvane.Voxmere;

/// <summary>The chunks of one volume: those of its database, hidden where an edit has made an override chunk.</summary>
internal sealed class ChunkStore(VoxelDatabase database) : IDisposable
{
    private readonly Dictionary<Vector3i, ResidentChunk> residents = [];
    private readonly HashSet<Vector3i> overrides = [];
    private ResidentChunk? lastUsed;

    public VolumeKind Kind => database.Header.Kind;

    public Region Region { get; } = database.Header.Region;

    /// <summary>Every chunk that may hold something.</summary>
    public Vector3i[] Keys() => [.. database.Keys.Union(overrides)];

    public Vector3i[] OverrideKeys() => [.. overrides];

    /// <summary>The chunk that holds a voxel, to be read at once. Outside the region everything is empty.</summary>
    public Chunk Around(Vector3i voxel) => (Region.Contains(voxel) ? Find(Chunk.KeyOf(voxel))?.Chunk : null) ?? Chunk.Empty;

    /// <summary>The chunk as it is now; later edits do not show in it.</summary>
    public Chunk Frozen(Vector3i key)
    {
        if (Find(key) is not { } resident)
            return Chunk.Empty;
        // Workers may be reading a chunk that is frozen already; even an idle write would take it out of their caches.
        if (!resident.Chunk.IsFrozen)
        {
            resident.Chunk.Freeze();
            ChunkPager.Use(resident);
        }

        return resident.Chunk;
    }

    public void Write(Vector3i voxel, ReadOnlySpan<byte> value)
    {
        var key = Chunk.KeyOf(voxel);
        var resident = Find(key);
        if (resident is null && !value.ContainsAnyExcept((byte)0))
            return;
        if (resident is null || resident.Chunk.IsFrozen)
            resident = Replace(key, (resident?.Chunk ?? Chunk.Empty).Thaw());
        resident.Chunk.Write(voxel, value);
        ChunkPager.Use(resident);
    }

    public ResidentChunk Replace(Vector3i key, Chunk chunk)
    {
        if (!residents.TryGetValue(key, out var resident))
            residents[key] = resident = new ResidentChunk(this, key, chunk);
        resident.Chunk = chunk;
        resident.IsUnwritten = true;
        overrides.Add(key);
        ChunkPager.Use(resident);
        return resident;
    }

    public void AcceptOverrides()
    {
        database.Commit(
            overrides.Select(key => (key, residents.GetValueOrDefault(key)?.Chunk.Freeze() ?? database.ReadOverride(key))));
        overrides.Clear();
        foreach (var resident in residents.Values)
            resident.IsUnwritten = false;
        // Freezing gives memory back, which the pager learns here.
        foreach (var resident in residents.Values.ToArray().Where(resident => resident.Place.List is not null))
            ChunkPager.Use(resident);
    }

    public void DiscardOverrides()
    {
        database.ClearOverrides();
        foreach (var key in overrides)
        {
            if (residents.TryGetValue(key, out var resident))
                Drop(resident);
        }
        overrides.Clear();
    }

    public void PageOut(ResidentChunk resident)
    {
        if (resident.IsUnwritten)
            database.WriteOverride(resident.Key, resident.Chunk.Freeze());
        Drop(resident);
    }

    public void Dispose()
    {
        foreach (var resident in residents.Values)
            ChunkPager.Forget(resident);
        database.Dispose();
    }

    private ResidentChunk? Find(Vector3i key)
    {
        if (lastUsed?.Key == key)
            return lastUsed;
        if (!residents.TryGetValue(key, out var resident))
        {
            var chunk = overrides.Contains(key) ? database.ReadOverride(key)
                : database.Keys.Contains(key) ? database.ReadStored(key)
                : null;
            if (chunk is null)
                return null;
            residents[key] = resident = new ResidentChunk(this, key, chunk);
        }
        ChunkPager.Use(resident);
        return lastUsed = resident;
    }

    private void Drop(ResidentChunk resident)
    {
        residents.Remove(resident.Key);
        ChunkPager.Forget(resident);
        if (lastUsed == resident)
            lastUsed = null;
    }
}
