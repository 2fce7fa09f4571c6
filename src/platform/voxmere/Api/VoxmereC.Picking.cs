/*
 * Casts rays into a volume and reports what they meet, as a position and a hit flag of 0 or 1. The
 * two voxel entry points share PickVoxel, which finds the solid voxel and the empty one before it
 * in a single walk, and each keeps its half. The surface entry point makes its own ray.
 */
namespace Corvane.Voxmere;

// A ray runs from its start to its start plus its direction. Without a hit, the position is the origin.
public static partial class VoxmereC
{
    public static int vxPickFirstSolidVoxel(
        uint volume, float startX, float startY, float startZ, float directionX, float directionY, float directionZ,
        out int x, out int y, out int z, out uint hit)
    {
        // Callers must test the hit flag, not the position: (0, 0, 0) can also be a voxel that was
        // really hit.
        var code = PickVoxel(volume, new(startX, startY, startZ), new(directionX, directionY, directionZ), out var picked);
        ((x, y, z), hit) = (picked.Solid ?? default, picked.Solid is null ? 0u : 1);
        return code;
    }

    /// <summary>Finds the voxel just before the first solid one.</summary>
    public static int vxPickLastEmptyVoxel(
        uint volume, float startX, float startY, float startZ, float directionX, float directionY, float directionZ,
        out int x, out int y, out int z, out uint hit)
    {
        var code = PickVoxel(volume, new(startX, startY, startZ), new(directionX, directionY, directionZ), out var picked);
        ((x, y, z), hit) = (picked.LastEmpty ?? default, picked.LastEmpty is null ? 0u : 1);
        return code;
    }

    /// <summary>
    /// Works on terrain only, and gives a point between voxels rather than a whole voxel.
    /// </summary>
    public static int vxPickTerrainSurface(
        uint volume, float startX, float startY, float startZ, float directionX, float directionY, float directionZ,
        out float x, out float y, out float z, out uint hit)
    {
        var code = Call(
            (volume, start: new Vector3(startX, startY, startZ), direction: new Vector3(directionX, directionY, directionZ)),
            static call => new VolumeRay(Terrain(call.volume), call.start, call.direction).PickSurface(),
            out var point);
        (x, y, z, hit) = point is { } found ? (found.X, found.Y, found.Z, 1u) : default;
        return code;
    }

    /// <summary>
    /// Takes volumes of either kind. The arguments travel as a tuple to a static lambda, so a pick
    /// allocates no closure.
    /// </summary>
    private static int PickVoxel(
        uint volume, Vector3 start, Vector3 direction, out (Vector3i? Solid, Vector3i? LastEmpty) picked) =>
        Call(
            (volume, start, direction),
            static call => new VolumeRay(Volumes[call.volume], call.start, call.direction).PickVoxel(),
            out picked);
}
