namespace Corvane.Voxmere;

/// <summary>An edit of terrain that works out each voxel anew from the terrain as it was before the stroke.</summary>
internal abstract class Brush(Region bounds, MaterialBits stoppedBy = MaterialBits.NoSculpting)
{
    // A stroke over more than this would hold up the caller for minutes.
    private const long MaxVoxels = 1 << 27;

    private static readonly MaterialBits[] BitsOfMaterial = new MaterialBits[MaterialSet.MaterialCount];

    /// <summary>The type that sculpting gives the voxels that it changes.</summary>
    public static MeshGenerateType MeshGenerateType { get; set; }

    protected static Vector3i[] Neighbours { get; } =
        [Vector3i.left, Vector3i.right, Vector3i.down, Vector3i.up, Vector3i.back, Vector3i.forward];

    public static void SetMaterialBits(int material, MaterialBits bits) => BitsOfMaterial[material] = bits;

    public void Apply(VoxelVolume volume)
    {
        var region = bounds.Intersect(volume.Store.Region);
        if (region.IsEmpty)
            return;
        if (region.Count > MaxVoxels)
            throw new ArgumentException($"The brush covers {region.Count} voxels; the most is {MaxVoxels}");

        var before = new VoxelSnapshot(volume.Store, region.Grown(1));
        foreach (var key in Chunk.KeysOf(region))
        {
            Region? changed = null;
            foreach (var voxel in Chunk.RegionOf(key).Intersect(region))
            {
                if (Stroke(voxel, before) is { } materials && TryWrite(volume, voxel, before.Materials(voxel), materials))
                    changed = changed?.Including(voxel) ?? new Region(voxel, voxel);
            }
            if (changed is { } voxels)
                volume.Octree.Mark(voxels);
        }
    }

    /// <summary>What becomes of a voxel; null to leave it alone.</summary>
    protected abstract MaterialSet? Stroke(Vector3i voxel, VoxelSnapshot before);

    /// <summary>A voxel with more or less of what it holds.</summary>
    protected static MaterialSet WithDensity(MaterialSet voxel, float density) => MaterialMix.Of(voxel).Fill(voxel, density);

    /// <summary>A voxel filled up to a density with one material.</summary>
    protected static MaterialSet ToppedUp(MaterialSet voxel, float density, int material)
    {
        var mix = MaterialMix.Of(voxel);
        mix[material] += density - voxel.Density;
        return mix.Fill(voxel, density);
    }

    private bool TryWrite(VoxelVolume volume, Vector3i voxel, MaterialSet old, MaterialSet materials)
    {
        if (old.Weights.SequenceEqual(materials.Weights))
            return false;
        for (var material = 0; material < BitsOfMaterial.Length; material++)
        {
            if (old[material] > 0 && (BitsOfMaterial[material] & stoppedBy) != 0)
                return false;
        }

        if (stoppedBy == MaterialBits.NoSculpting)
            materials.meshGenerateType = materials.Density > 0 ? (byte)MeshGenerateType : default;
        volume.Store.Write(voxel, materials.Bytes);
        return true;
    }
}
