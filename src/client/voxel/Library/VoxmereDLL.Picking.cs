/*
 * Casts rays into a volume and reports what they meet, as a voxel or as a point on the surface.
 * The direction's length sets the reach: from (0, 10, 0) with direction (0, -4, 0) the ray ends at
 * height 6, so a normalized direction covers a single unit.
 */
using static Corvane.Voxmere.VoxmereC;

namespace Corvane.Voxel;

// A ray runs from its start to its start plus its direction, in the space of the volume.
public static partial class VoxmereDLL
{
    public static bool PickFirstSolidVoxel(uint volumeHandle, Vector3 start, Vector3 direction, out Vector3i voxel)
    {
        Validate(vxPickFirstSolidVoxel(
            volumeHandle, start.X, start.Y, start.Z, direction.X, direction.Y, direction.Z,
            out voxel.x, out voxel.y, out voxel.z, out var hit));
        // The out position is assigned on a miss as well, so callers must test the result before
        // using it.
        return hit == 1;
    }

    public static bool PickLastEmptyVoxel(uint volumeHandle, Vector3 start, Vector3 direction, out Vector3i voxel)
    {
        Validate(vxPickLastEmptyVoxel(
            volumeHandle, start.X, start.Y, start.Z, direction.X, direction.Y, direction.Z,
            out voxel.x, out voxel.y, out voxel.z, out var hit));
        return hit == 1;
    }

    public static bool PickTerrainSurface(uint volumeHandle, Vector3 start, Vector3 direction, out Vector3 point)
    {
        Validate(vxPickTerrainSurface(
            volumeHandle, start.X, start.Y, start.Z, direction.X, direction.Y, direction.Z,
            out point.X, out point.Y, out point.Z, out var hit));
        return hit == 1;
    }
}
