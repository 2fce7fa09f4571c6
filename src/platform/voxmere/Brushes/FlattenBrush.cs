namespace Corvane.Voxmere;

/// <summary>Levels the terrain under the outline of a shape: between two heights, solid below a level and empty above.</summary>
internal sealed class FlattenBrush(BrushArea area, float level, int lowerY, int upperY) : Brush(Column(area, lowerY, upperY))
{
    protected override MaterialSet? Stroke(Vector3i voxel, VoxelSnapshot before)
    {
        var strength = area.Strength(new Vector3(voxel.x, area.Center.Y, voxel.z));
        var density = before.Density(voxel);
        var target = float.Lerp(density, MaterialSet.DensityAt(level - voxel.y), strength);
        if (target == density)
            return null;

        // Hollows are filled with the ground below them.
        var ground = voxel;
        while (before.Density(ground) == 0 && ground.y > before.Region.lowerCorner.y)
            ground.y--;
        return MaterialMix.Of(before.Materials(ground)).Fill(before.Materials(voxel), target);
    }

    private static Region Column(BrushArea area, int lowerY, int upperY)
    {
        var column = area.Bounds;
        (column.lowerCorner.y, column.upperCorner.y) = (lowerY, upperY);
        return Check.Upright(column);
    }
}
