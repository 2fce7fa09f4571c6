/*
 * Compares the density that the shape alone would give a voxel with the one before the stroke, and
 * changes it only where adding raises it or cutting lowers it.
 */
namespace Corvane.Voxmere;

/// <summary>Adds a whole shape to the terrain, or cuts it out.</summary>
internal sealed class StampBrush(BrushArea area, AddOrSub operation, int material) : Brush(area.Bounds)
{
    protected override MaterialSet? Stroke(Vector3i voxel, VoxelSnapshot before)
    {
        var depth = area.Depth(voxel);
        if (operation == AddOrSub.Add)
        {
            var filled = MaterialSet.DensityAt(depth);
            return filled > before.Density(voxel) ? ToppedUp(before.Materials(voxel), filled, material) : null;
        }
        // The negated depth gives the density of the space around the shape.
        var left = MaterialSet.DensityAt(-depth);
        return left < before.Density(voxel) ? WithDensity(before.Materials(voxel), left) : null;
    }
}
