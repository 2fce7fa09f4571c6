namespace Corvane.Voxmere;

/// <summary>Turns a fraction of what voxels hold into one material, and leaves the shape of the terrain as it is.</summary>
internal sealed class PaintBrush(BrushArea area, float opacity, int material) : Brush(area.Bounds, MaterialBits.NoPainting)
{
    protected override MaterialSet? Stroke(Vector3i voxel, VoxelSnapshot before)
    {
        var fraction = opacity * area.Strength(voxel);
        if (fraction <= 0)
            return null;

        var materials = before.Materials(voxel);
        var density = materials.Density;
        var mix = new MaterialMix();
        mix.Add(materials, 1 - fraction);
        mix[material] += density * fraction;
        return mix.Fill(materials, density);
    }
}
