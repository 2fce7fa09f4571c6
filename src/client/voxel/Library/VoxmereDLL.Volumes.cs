/*
 * Creates, opens, converts, saves and deletes volumes, and reads or writes single voxels in them.
 * The New methods return a handle, which the caller keeps and passes to the other methods until it
 * goes to DeleteVolume. Each vx result passes through Validate before an out value is returned.
 * Every path is sent with the length that Utf8 reports for it, which need not equal the string's
 * Length, since a character can take several bytes in UTF-8.
 */
using static Corvane.Voxmere.VoxmereC;

namespace Corvane.Voxel;

public static partial class VoxmereDLL
{
    /// <summary>
    /// The volume's extent is fixed by the region's corners, passed as six ints with the lower
    /// corner first.
    /// </summary>
    public static uint NewEmptyTerrainVolume(Region region, string path, uint baseNodeSize)
    {
        var (lower, upper) = (region.lowerCorner, region.upperCorner);
        Validate(vxNewEmptyTerrainVolume(
            lower.x, lower.y, lower.z, upper.x, upper.y, upper.z,
            Utf8(path, out var length), length, baseNodeSize, out var made));
        return made;
    }

    public static uint NewEmptyColoredCubesVolume(Region region, string path, uint baseNodeSize)
    {
        var (lower, upper) = (region.lowerCorner, region.upperCorner);
        Validate(vxNewEmptyColoredCubesVolume(
            lower.x, lower.y, lower.z, upper.x, upper.y, upper.z,
            Utf8(path, out var length), length, baseNodeSize, out var made));
        return made;
    }

    /// <summary>
    /// The permissions travel as their numeric value, so renumbering WritePermissions would change
    /// what the library is told.
    /// </summary>
    public static uint NewTerrainVolumeFromVDB(string path, WritePermissions permissions, uint baseNodeSize)
    {
        Validate(vxNewTerrainVolumeFromVDB(Utf8(path, out var length), length, (uint)permissions, baseNodeSize, out var made));
        return made;
    }

    public static uint NewColoredCubesVolumeFromVDB(string path, WritePermissions permissions, uint baseNodeSize)
    {
        Validate(vxNewColoredCubesVolumeFromVDB(
            Utf8(path, out var length), length, (uint)permissions, baseNodeSize, out var made));
        return made;
    }

    /// <summary>
    /// Source and destination are both strings, so exchanging them would compile; volDat comes
    /// first and path second.
    /// </summary>
    public static uint NewColoredCubesVolumeFromVolDat(string volDat, string path, uint baseNodeSize)
    {
        Validate(vxNewColoredCubesVolumeFromVolDat(
            Utf8(volDat, out var volDatLength), volDatLength, Utf8(path, out var length), length, baseNodeSize, out var made));
        return made;
    }

    /// <summary>
    /// Each of the three strings needs its own length variable, and each length must directly
    /// follow its string.
    /// </summary>
    public static uint NewColoredCubesVolumeFromHeightmap(string heightmap, string colormap, string path, uint baseNodeSize)
    {
        Validate(vxNewColoredCubesVolumeFromHeightmap(
            Utf8(heightmap, out var heightmapLength), heightmapLength, Utf8(colormap, out var colormapLength), colormapLength,
            Utf8(path, out var length), length, baseNodeSize, out var made));
        return made;
    }

    /// <summary>
    /// Returns no handle: the new database has to be opened separately, for example with
    /// NewTerrainVolumeFromVDB. The node size stands between the two paths in the vx call.
    /// </summary>
    public static void ConvertOldVDBToNew(string pathToOldVoxelDatabase, uint baseNodeSize, string pathToNewVoxelDatabase) =>
        Validate(vxConvertOldVDBToNew(
            Utf8(pathToOldVoxelDatabase, out var oldLength), oldLength, baseNodeSize,
            Utf8(pathToNewVoxelDatabase, out var newLength), newLength));

    public static void DeleteVolume(uint volumeHandle) => Validate(vxDeleteVolume(volumeHandle));

    public static Region GetEnclosingRegion(uint volumeHandle)
    {
        // Neither corner needs an initial value, because the six out arguments together assign all
        // their fields.
        Vector3i lower, upper;
        Validate(
            vxGetEnclosingRegion(volumeHandle, out lower.x, out lower.y, out lower.z, out upper.x, out upper.y, out upper.z));
        // TerrainVolumeGenerator walks this region to visit the positions it fills, so its bounds
        // decide which voxels are written.
        return new Region(lower, upper);
    }

    /// <summary>
    /// Accepting or discarding takes only the handle, so neither can be limited to part of a
    /// volume.
    /// </summary>
    public static void AcceptOverrideChunks(uint volumeHandle) => Validate(vxAcceptOverrideChunks(volumeHandle));

    public static void DiscardOverrideChunks(uint volumeHandle) => Validate(vxDiscardOverrideChunks(volumeHandle));

    /// <summary>
    /// Takes loose coordinates instead of a Region; the lower corner comes first here too.
    /// </summary>
    public static void MarkAsModified(
        uint volumeHandle, int lowerX, int lowerY, int lowerZ, int upperX, int upperY, int upperZ) =>
        Validate(vxMarkAsModified(volumeHandle, lowerX, lowerY, lowerZ, upperX, upperY, upperZ));

    public static void SaveTerrainMesh(uint volumeHandle, string path) =>
        Validate(vxSaveTerrainMesh(volumeHandle, Utf8(path, out var length), length));

    /// <typeparam name="TVoxel"><see cref="MaterialSet"/> or <see cref="QuantizedColor"/>.</typeparam>
    public static TVoxel GetVoxel<TVoxel>(uint volumeHandle, int x, int y, int z) where TVoxel : unmanaged
    {
        // The unmanaged constraint admits other types as well, so the caller must name the type
        // that the volume really stores.
        Validate(vxGetVoxel(volumeHandle, x, y, z, out TVoxel value));
        return value;
    }

    /// <typeparam name="TVoxel"><see cref="MaterialSet"/> or <see cref="QuantizedColor"/>.</typeparam>
    public static void SetVoxel<TVoxel>(uint volumeHandle, int x, int y, int z, TVoxel value, bool markModified)
        where TVoxel : unmanaged =>
        Validate(vxSetVoxel(volumeHandle, x, y, z, value, markModified));
}
