/*
 * Opens, closes and queries volumes, which callers know only by number. Every way to open one ends
 * in New, which runs the given opener and files the volume in the shared table; the other entry
 * points look it up there on each call. The work runs inside Call, whose result is the code that
 * the caller gets. A volume stays in the table until vxDeleteVolume, and edits reach its store for
 * good only through vxAcceptOverrideChunks.
 */
namespace Corvane.Voxmere;

public static partial class VoxmereC
{
    /// <summary>
    /// The first volume gets 1, so 0 is never a valid handle. After volume 1 is deleted the next
    /// one is 2, and 1 stays invalid.
    /// </summary>
    private static readonly HandleTable<VoxelVolume> Volumes = new("volume");

    public static int vxNewEmptyTerrainVolume(
        int lowerX, int lowerY, int lowerZ, int upperX, int upperY, int upperZ,
        byte[] path, int pathLength, uint baseNodeSize, out uint volume) =>
        NewEmpty(
            VolumeKind.Terrain, new(lowerX, lowerY, lowerZ, upperX, upperY, upperZ),
            path, pathLength, baseNodeSize, out volume);

    public static int vxNewEmptyColoredCubesVolume(
        int lowerX, int lowerY, int lowerZ, int upperX, int upperY, int upperZ,
        byte[] path, int pathLength, uint baseNodeSize, out uint volume) =>
        NewEmpty(
            VolumeKind.ColoredCubes, new(lowerX, lowerY, lowerZ, upperX, upperY, upperZ),
            path, pathLength, baseNodeSize, out volume);

    /// <param name="writePermissions">0 to read only, 1 to read and write.</param>
    public static int vxNewTerrainVolumeFromVDB(
        byte[] path, int pathLength, uint writePermissions, uint baseNodeSize, out uint volume) =>
        Open(VolumeKind.Terrain, path, pathLength, writePermissions == 1, baseNodeSize, out volume);

    /// <param name="writePermissions">0 to read only, 1 to read and write.</param>
    public static int vxNewColoredCubesVolumeFromVDB(
        byte[] path, int pathLength, uint writePermissions, uint baseNodeSize, out uint volume) =>
        Open(VolumeKind.ColoredCubes, path, pathLength, writePermissions == 1, baseNodeSize, out volume);

    /// <summary>
    /// Imports a source file into a new database at the path, and leaves the resulting volume open
    /// under its handle.
    /// </summary>
    public static int vxNewColoredCubesVolumeFromVolDat(
        byte[] source, int sourceLength, byte[] path, int pathLength, uint baseNodeSize, out uint volume) =>
        New(() => Imports.FromVolDat(PathFrom(source, sourceLength), PathFrom(path, pathLength), baseNodeSize), out volume);

    public static int vxNewColoredCubesVolumeFromHeightmap(
        byte[] heightmap, int heightmapLength, byte[] colormap, int colormapLength,
        byte[] path, int pathLength, uint baseNodeSize, out uint volume) =>
        New(
            () => Imports.FromHeightmap(
                PathFrom(heightmap, heightmapLength), PathFrom(colormap, colormapLength),
                PathFrom(path, pathLength), baseNodeSize),
            out volume);

    /// <summary>
    /// The converted volume is disposed at once and gets no handle. To use it, the caller opens the
    /// new path afterwards.
    /// </summary>
    public static int vxConvertOldVDBToNew(
        byte[] oldPath, int oldPathLength, uint baseNodeSize, byte[] newPath, int newPathLength) =>
        Call(() => Imports.FromOldDatabase(PathFrom(oldPath, oldPathLength), PathFrom(newPath, newPathLength), baseNodeSize)
            .Dispose());

    /// <summary>Closes a volume. Edits that were not accepted are lost.</summary>
    public static int vxDeleteVolume(uint volume) => Call(() =>
    {
        // The lookup throws for an unknown handle, whereas Remove would ignore it, so a second
        // delete gives VX_INVALID_HANDLE.
        using var closed = Volumes[volume];
        // Runs before the volume is disposed, which happens at the end of the block. The handle is
        // therefore gone even if disposing fails.
        Volumes.Remove(volume);
    });

    public static int vxGetEnclosingRegion(
        uint volume, out int lowerX, out int lowerY, out int lowerZ, out int upperX, out int upperY, out int upperZ)
    {
        var code = Call(volume, static volume => Volumes[volume].Store.Region, out var region);
        (lowerX, lowerY, lowerZ) = region.lowerCorner;
        (upperX, upperY, upperZ) = region.upperCorner;
        return code;
    }

    /// <summary>Stores all edits in one transaction.</summary>
    public static int vxAcceptOverrideChunks(uint volume) => Call(() => Volumes[volume].Store.AcceptOverrides());

    /// <summary>Takes back the edits since they were last accepted.</summary>
    public static int vxDiscardOverrideChunks(uint volume) => Call(() => Volumes[volume].DiscardOverrides());

    /// <summary>
    /// Completes writes made by vxSetVoxel with markModified false: a caller can write many voxels
    /// and then mark their common region once. An inverted region is refused.
    /// </summary>
    public static int vxMarkAsModified(uint volume, int lowerX, int lowerY, int lowerZ, int upperX, int upperY, int upperZ) =>
        Call(() => Volumes[volume].MarkModified(Check.Upright(new Region(lowerX, lowerY, lowerZ, upperX, upperY, upperZ))));

    /// <summary>
    /// The kind is checked before the path is read, so a volume of coloured cubes gives
    /// VX_WRONG_VOLUME_TYPE whatever the path.
    /// </summary>
    public static int vxSaveTerrainMesh(uint volume, byte[] path, int pathLength) =>
        Call(() => ObjExport.Save(Terrain(volume), PathFrom(path, pathLength)));

    /// <summary>Reads a <see cref="MaterialSet"/> or a <see cref="CubeColor"/>. Voxels outside the region are empty.</summary>
    public static int vxGetVoxel<TVoxel>(uint volume, int x, int y, int z, out TVoxel value) where TVoxel : unmanaged =>
        Call((volume, at: new Vector3i(x, y, z)), static call => Volumes[call.volume].Read<TVoxel>(call.at), out value);

    /// <param name="markModified">False leaves the meshes as they are until <see cref="vxMarkAsModified"/>.</param>
    public static int vxSetVoxel<TVoxel>(uint volume, int x, int y, int z, TVoxel value, bool markModified)
        where TVoxel : unmanaged =>
        Call(
            (volume, at: new Vector3i(x, y, z), value, markModified),
            static call => Volumes[call.volume].Write(call.at, call.value, call.markModified));

    private static int NewEmpty(
        VolumeKind kind, Region region, byte[] path, int pathLength, uint baseNodeSize, out uint volume) =>
        New(() => VoxelVolume.Create(PathFrom(path, pathLength), new VolumeHeader(kind, region), baseNodeSize), out volume);

    /// <summary>
    /// The kind is what the caller expects the file to hold. Both callers pass writable only for a
    /// permission of exactly 1, so any other number opens the volume read only.
    /// </summary>
    private static int Open(VolumeKind kind, byte[] path, int pathLength, bool writable, uint baseNodeSize, out uint volume) =>
        New(() => VoxelVolume.Open(PathFrom(path, pathLength), kind, writable, baseNodeSize), out volume);

    /// <summary>
    /// The opener runs inside Call and before Add, so if it throws, no handle is used up and the
    /// table is unchanged. Paths are decoded in the opener for the same reason: a bad one fails
    /// within Call.
    /// </summary>
    private static int New(Func<VoxelVolume> open, out uint volume) => Call(() => Volumes.Add(open()), out volume);

    /// <summary>
    /// Gives two distinct errors: the lookup throws VX_INVALID_HANDLE for an unknown number, and
    /// only an open volume of the other kind reaches VX_WRONG_VOLUME_TYPE.
    /// </summary>
    private static VoxelVolume Terrain(uint volume) => Volumes[volume] is { Store.Kind: VolumeKind.Terrain } terrain
        ? terrain
        : throw new VoxmereError(ResultCode.VX_WRONG_VOLUME_TYPE, $"Volume {volume} is not terrain");
}
