/*
 * Turns a world-space ray into a start point and a segment in the volume's own space, lets the
 * library find the hit, and gives it back in both spaces. The overloads with a Ray pass on its
 * origin and direction, and the two voxel picks share PickVoxel and differ only in the library
 * function. A closed volume gives false and leaves pickResult as it was.
 */
namespace Corvane.Voxel;

/// <summary>Casts rays, given in world space, against the voxels of a volume. It needs no collider.</summary>
public static class Picking
{
    private const float LargeDistance = 10000;

    /// <summary>
    /// A delegate type of its own is needed because Func cannot have an out parameter.
    /// </summary>
    private delegate bool VoxelPick(uint volumeHandle, Vector3 start, Vector3 direction, out Vector3i voxel);

    public static bool PickSurface(TerrainVolume volume, Ray ray, float distance, ref PickSurfaceResult pickResult) =>
        PickSurface(volume, ray.Origin, ray.Direction, distance, ref pickResult);

    public static bool PickSurface(
        TerrainVolume volume, Vector3 origin, Vector3 direction, float distance, ref PickSurfaceResult pickResult)
    {
        if (IntoVolume(volume, origin, direction, distance) is not var (handle, start, segment))
            return false;
        var hit = VoxmereDLL.PickTerrainSurface(handle, start, segment, out pickResult.volumeSpacePos);
        // Runs on a miss too, so pickResult is overwritten whenever the volume is open and should
        // be read only when the method returns true.
        pickResult.worldSpacePos = volume.Transform.ToWorldPoint(pickResult.volumeSpacePos);
        return hit;
    }

    public static bool PickFirstSolidVoxel(ColoredCubesVolume volume, Ray ray, float distance, ref PickVoxelResult pickResult) =>
        PickFirstSolidVoxel(volume, ray.Origin, ray.Direction, distance, ref pickResult);

    public static bool PickFirstSolidVoxel(
        ColoredCubesVolume volume, Vector3 origin, Vector3 direction, float distance, ref PickVoxelResult pickResult) =>
        PickVoxel(VoxmereDLL.PickFirstSolidVoxel, volume, origin, direction, distance, ref pickResult);

    /// <summary>Finds the voxel just before the first solid one, where a new cube would go.</summary>
    public static bool PickLastEmptyVoxel(ColoredCubesVolume volume, Ray ray, float distance, ref PickVoxelResult pickResult) =>
        PickLastEmptyVoxel(volume, ray.Origin, ray.Direction, distance, ref pickResult);

    public static bool PickLastEmptyVoxel(
        ColoredCubesVolume volume, Vector3 origin, Vector3 direction, float distance, ref PickVoxelResult pickResult) =>
        PickVoxel(VoxmereDLL.PickLastEmptyVoxel, volume, origin, direction, distance, ref pickResult);

    private static bool PickVoxel(
        VoxelPick pick, Volume volume, Vector3 origin, Vector3 direction, float distance, ref PickVoxelResult pickResult)
    {
        if (IntoVolume(volume, origin, direction, distance) is not var (handle, start, segment))
            return false;
        var hit = pick(handle, start, segment, out pickResult.volumeSpacePos);
        pickResult.worldSpacePos = volume.Transform.ToWorldPoint(pickResult.volumeSpacePos);
        return hit;
    }

    private static (uint Handle, Vector3 Start, Vector3 Segment)? IntoVolume(
        Volume volume, Vector3 origin, Vector3 direction, float distance)
    {
        // This only warns; the ray is still cast at its full length.
        if (distance > LargeDistance)
            LogService.LogWarning($"Provided picking distance of {distance}is very large and may cause performance problems");
        if (volume.Data?.VolumeHandle is not { } handle)
            return null;

        var start = volume.Transform.ToLocalPoint(origin);
        // Both ends are converted as points and then subtracted, so the segment takes in the
        // volume's rotation and scale: at scale 2, a world length of 10 becomes 5. The direction
        // is not normalised, so (0, 0, 2) with distance 10 reaches 20 world units.
        return (handle, start, volume.Transform.ToLocalPoint(origin + direction * distance) - start);
    }
}
