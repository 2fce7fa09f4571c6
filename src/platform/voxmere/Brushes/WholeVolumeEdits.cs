/*
 * Builds changed chunks aside and swaps them in through VoxelVolume.Replace, without the
 * snapshots, material bits and voxel limit of the brushes. A floor depends on height alone, so one
 * chunk serves a whole layer of keys. An exchange goes through the stored chunks and swaps two
 * material planes in each.
 */
namespace Corvane.Voxmere;

/// <summary>Edits of all of a terrain, which work on whole chunks at a time.</summary>
internal static class WholeVolumeEdits
{
    private const long MaxFloorChunks = 1 << 20;

    /// <summary>Replaces everything by two level layers, each reaching up to its height.</summary>
    public static void GenerateFloor(VoxelVolume volume, int lowerHeight, int lowerMaterial, int upperHeight, int upperMaterial)
    {
        var top = Math.Max(lowerHeight, upperHeight);
        var floor = volume.Store.Region;
        // Leaves room above the top for the density to fall off; the long keeps a height near
        // int.MaxValue from overflowing.
        floor.upperCorner.y = (int)Math.Min(floor.upperCorner.y, top + 3L);
        var keys = Chunk.KeysOf(floor);
        if (keys.Count > MaxFloorChunks)
            throw new ArgumentException($"A floor of {keys.Count} chunks is too large; the most is {MaxFloorChunks}");

        // What lies outside the floor's chunks, such as old hills above it, is emptied here; the
        // loop below replaces the rest.
        foreach (var key in volume.Store.Keys().Where(key => !keys.Contains(key)))
            volume.Replace(key, Chunk.Empty);

        Dictionary<int, Chunk> chunkAtHeight = [];
        foreach (var key in keys)
        {
            if (!chunkAtHeight.TryGetValue(key.y, out var chunk))
            {
                chunkAtHeight[key.y] = chunk = Chunk.Empty.Thaw();
                foreach (var voxel in Chunk.RegionOf(key))
                {
                    // With heights 10 and 20, y = 9 gets the lower material and y = 10 the upper
                    // one; with 20 and 10, all of it is lower material.
                    var material = voxel.y < lowerHeight || upperHeight <= lowerHeight ? lowerMaterial : upperMaterial;
                    var materials = MaterialSet.AtDepth(material, (double)top - voxel.y);
                    chunk.Write(voxel, materials.Bytes);
                }
            }
            volume.Replace(key, chunk.Freeze());
        }
    }

    public static void ExchangeMaterials(VoxelVolume volume, int a, int b)
    {
        foreach (var key in volume.Store.Keys())
        {
            var old = volume.Store.Frozen(key);
            // Also passes over chunks that hold neither material.
            if (old.Plane(a).SequenceEqual(old.Plane(b)))
                continue;
            var chunk = old.Thaw();
            // Both planes are read from the old chunk, so the second copy does not see the first.
            chunk.SetPlane(a, old.Plane(b));
            chunk.SetPlane(b, old.Plane(a));
            volume.Replace(key, chunk.Freeze());
        }
    }
}
