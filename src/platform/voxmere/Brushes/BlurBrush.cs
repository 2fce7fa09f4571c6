namespace Corvane.Voxmere;

/// <summary>
/// Moves voxels toward the mean of themselves and their six neighbours, which smooths both shape and materials.
/// </summary>
internal sealed class BlurBrush(Region bounds, Func<Vector3i, float> strengthAt) : Brush(bounds)
{
    protected override MaterialSet? Stroke(Vector3i voxel, VoxelSnapshot before)
    {
        var share = strengthAt(voxel) / (Neighbours.Length + 1);
        if (share <= 0)
            return null;

        var own = before.Materials(voxel);
        var ownShare = 1 - share * Neighbours.Length;
        var mix = new MaterialMix();
        mix.Add(own, ownShare);
        var density = own.Density * ownShare;
        foreach (var offset in Neighbours)
        {
            var neighbour = before.Materials(before.Nearest(voxel + offset));
            mix.Add(neighbour, share);
            density += neighbour.Density * share;
        }
        return mix.Fill(own, density);
    }
}
