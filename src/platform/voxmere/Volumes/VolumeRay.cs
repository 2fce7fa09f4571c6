namespace Corvane.Voxmere;

/// <summary>
/// The part of a line segment that runs through a volume, and what it hits there. Voxels are centred on whole numbers.
/// </summary>
internal readonly struct VolumeRay
{
    private const float SurfaceStep = 0.25f;
    private const int Bisections = 12;

    private readonly VoxelVolume volume;
    private readonly Vector3 start;
    private readonly Vector3 direction;
    private readonly float length;

    public VolumeRay(VoxelVolume volume, Vector3 origin, Vector3 segment)
    {
        this.volume = volume;
        Check.Finite(origin.X, origin.Y, origin.Z, segment.X, segment.Y, segment.Z);

        // One voxel of margin holds the sides of terrain, and the last empty voxel before a cube on the edge.
        var box = volume.Store.Region.Grown(1);
        var (enter, leave) = (0.0, 1.0);
        for (var axis = 0; axis < 3; axis++)
        {
            var toLower = (box.lowerCorner[axis] - 0.25 - origin[axis]) / segment[axis];
            var toUpper = (box.upperCorner[axis] + 0.25 - origin[axis]) / segment[axis];
            enter = Math.Max(enter, Math.Min(toLower, toUpper));
            leave = Math.Min(leave, Math.Max(toLower, toUpper));
        }

        Vector3 entry = default, inside = default;
        for (var axis = 0; axis < 3; axis++)
        {
            entry[axis] = (float)(origin[axis] + segment[axis] * enter);
            inside[axis] = (float)(segment[axis] * (leave - enter));
        }
        start = entry;
        length = enter <= leave ? inside.Length() : -1;
        direction = length > 0 ? inside / length : Vector3.Zero;
    }

    /// <summary>The first solid voxel and the one visited before it, which is missing when the ray starts in the solid.</summary>
    public (Vector3i? Solid, Vector3i? LastEmpty) PickVoxel()
    {
        var voxel = new Vector3i(Vector3.Round(start, MidpointRounding.AwayFromZero));
        Vector3i? previous = null;
        for (var distance = 0f; distance <= length;)
        {
            if (volume.IsSolid(voxel))
                return (voxel, previous);
            previous = voxel;

            var nearestAxis = 0;
            distance = float.PositiveInfinity;
            for (var axis = 0; axis < 3; axis++)
            {
                var toFace = (voxel[axis] + MathF.CopySign(0.5f, direction[axis]) - start[axis]) / direction[axis];
                if (toFace < distance)
                    (distance, nearestAxis) = (toFace, axis);
            }
            voxel[nearestAxis] += Math.Sign(direction[nearestAxis]);
        }
        return default;
    }

    /// <summary>Where the ray first is in solid terrain.</summary>
    public Vector3? PickSurface()
    {
        var outside = 0f;
        for (var step = 0; length >= 0 && (step - 1) * SurfaceStep < length; step++)
        {
            var inside = Math.Min(step * SurfaceStep, length);
            if (!IsInTerrain(inside))
            {
                outside = inside;
                continue;
            }
            for (var i = 0; i < Bisections; i++)
            {
                var middle = (outside + inside) / 2;
                (outside, inside) = IsInTerrain(middle) ? (outside, middle) : (middle, inside);
            }
            return start + direction * inside;
        }
        return null;
    }

    private bool IsInTerrain(float distance)
    {
        var density =
            Trilinear.Sample(start + direction * distance, volume.Store, static (store, at) => store.Around(at).Density(at));
        return density >= TerrainMesher.SurfaceDensity;
    }
}
