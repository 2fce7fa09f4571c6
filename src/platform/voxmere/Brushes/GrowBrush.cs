namespace Corvane.Voxmere;

/// <summary>Moves the surface outward or inward by up to one voxel, growing it with a material or with what is there.</summary>
internal sealed class GrowBrush(BrushArea area, float distance, int? material) : Brush(area.Bounds)
{
    private const float MaxAmount = 16;

    /// <summary>Moves the surface by <paramref name="amount"/> voxels, in as many strokes as that takes.</summary>
    public static void Apply(VoxelVolume volume, BrushArea area, float amount, int? material)
    {
        Check.Finite(amount);
        amount = Math.Clamp(amount, -MaxAmount, MaxAmount);
        // At half a voxel or less a stroke, a slanted surface stays smooth.
        var strokes = (int)MathF.Ceiling(2 * Math.Abs(amount));
        for (var stroke = 0; stroke < strokes; stroke++)
            new GrowBrush(area, amount / strokes, material).Apply(volume);
    }

    protected override MaterialSet? Stroke(Vector3i voxel, VoxelSnapshot before)
    {
        var step = distance * area.Strength(voxel);
        if (step == 0)
            return null;

        // The slope of the density on the side from which the surface comes.
        var density = before.Density(voxel);
        var slope = Vector3.Zero;
        for (var side = 0; side < Neighbours.Length; side++)
        {
            var rise = Math.Sign(step) * (before.Density(before.Nearest(voxel + Neighbours[side])) - density);
            slope[side / 2] = Math.Max(slope[side / 2], rise);
        }
        if (slope == Vector3.Zero)
            return null;

        var materials = before.Materials(voxel);
        var target = density + step * slope.Length();
        if (step < 0)
            return WithDensity(materials, target);
        if (material is { } added)
            return ToppedUp(materials, target, added);
        if (density > 0)
            return WithDensity(materials, target);

        var around = new MaterialMix();
        foreach (var neighbour in Neighbours)
            around.Add(before.Materials(voxel + neighbour), 1);
        return around.Fill(materials, target);
    }
}
