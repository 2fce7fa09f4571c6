/*
 * Edits terrain volumes and manages mesh brushes by passing each call to its vx counterpart and
 * that call's result to Validate. No state is kept here: a volume is known by its handle, a brush
 * by the id its caller gave to CreateMeshBrush. File names go through Utf8, whose length is
 * assigned before the next argument reads it, because arguments are evaluated from left to right.
 * Making a brush file is begun by one method and polled through another.
 */
using static Corvane.Voxmere.VoxmereC;

namespace Corvane.Voxel;

public static partial class VoxmereDLL
{
    /// <summary>
    /// The centre and radii are floats, so a brush need not be centred on a whole voxel.
    /// </summary>
    public static void GrowOrErodeTerrainVolume(
        uint volumeHandle, float x, float y, float z, float innerRadius, float outerRadius, float amount) =>
        Validate(vxGrowOrErodeTerrainVolume(volumeHandle, x, y, z, innerRadius, outerRadius, amount));

    /// <summary>
    /// Shape and brush id are both passed on every call; no choice between them is made on this
    /// side.
    /// </summary>
    public static void GrowOrErodeTerrainVolumeByMeshBrush(
        uint volumeHandle, float x, float y, float z, float innerRadius, float outerRadius, float opacity,
        int shape, long meshBrushId, int materialIndex, float scale) =>
        Validate(vxGrowOrErodeTerrainVolumeByMeshBrush(
            volumeHandle, x, y, z, innerRadius, outerRadius, opacity, shape, meshBrushId, materialIndex, scale));

    /// <summary>
    /// A single halfSize replaces the two radii, and addOrSub goes through as a plain number
    /// without conversion.
    /// </summary>
    public static void AddOrSubTerrainVolume(
        uint volumeHandle, float x, float y, float z, float halfSize,
        int shape, long meshBrushId, int addOrSub, int materialIndex, float scale) =>
        Validate(vxAddOrSubTerrainVolume(volumeHandle, x, y, z, halfSize, shape, meshBrushId, addOrSub, materialIndex, scale));

    /// <summary>
    /// The dividing height may fall between voxels, while lowerY and upperY are whole numbers.
    /// </summary>
    public static void FlatTerrainVolume(
        uint volumeHandle, float x, float y, float z, float halfSize, int shape, float divideY, int lowerY, int upperY) =>
        Validate(vxFlatTerrainVolume(volumeHandle, x, y, z, halfSize, shape, divideY, lowerY, upperY));

    public static void BlurTerrainVolume(uint volumeHandle, float x, float y, float z, float halfSize, float amount, int shape) =>
        Validate(vxBlurTerrainVolume(volumeHandle, x, y, z, halfSize, amount, shape));

    public static void BlurTerrainVolumeRegion(uint volumeHandle, Region region)
    {
        // The lower corner must go first: all six numbers are ints, so a swap would compile
        // unnoticed.
        var (lower, upper) = (region.lowerCorner, region.upperCorner);
        Validate(vxBlurTerrainVolumeRegion(volumeHandle, lower.x, lower.y, lower.z, upper.x, upper.y, upper.z));
    }

    /// <summary>
    /// The material index is unsigned here but signed in the add and mesh brush methods, so a
    /// variable shared between them needs a cast.
    /// </summary>
    public static void PaintTerrainVolume(
        uint volumeHandle, float x, float y, float z, float innerRadius, float outerRadius, float amount,
        int shape, uint materialIndex) =>
        Validate(vxPaintTerrainVolume(volumeHandle, x, y, z, innerRadius, outerRadius, amount, shape, materialIndex));

    public static void GenerateFloor(
        uint volumeHandle, int lowerLayerHeight, uint lowerLayerMaterial, int upperLayerHeight, uint upperLayerMaterial) =>
        Validate(vxGenerateFloor(volumeHandle, lowerLayerHeight, lowerLayerMaterial, upperLayerHeight, upperLayerMaterial));

    /// <summary>Swaps two materials throughout a terrain.</summary>
    public static void ExchangeMaterials(TerrainVolumeData data, uint materialIndexA, uint materialIndexB) =>
        ExchangeMaterials(data.OpenHandle, materialIndexA, materialIndexB);

    /// <summary>
    /// The overload for terrain data ends here too, after reading the open handle from it.
    /// </summary>
    public static void ExchangeMaterials(uint volumeHandle, uint materialIndexA, uint materialIndexB) =>
        Validate(vxExchangeMaterials(volumeHandle, materialIndexA, materialIndexB));

    /// <summary>Loads a brush file under an id.</summary>
    public static void CreateMeshBrush(long meshBrushId, string filename) =>
        Validate(vxCreateMeshBrushFromFile(meshBrushId, Utf8(filename, out var length), length));

    /// <summary>
    /// Expects the id that was given to CreateMeshBrush, not a file name.
    /// </summary>
    public static void DestroyMeshBrush(long meshBrushId) => Validate(vxDestroyMeshBrush(meshBrushId));

    public static void DestroyAllMeshBrushes() => Validate(vxDestroyAllMeshBrushes());

    /// <summary>Starts to turn a closed mesh, of three floats a vertex, into a brush file.</summary>
    public static void CreateAndSaveMeshBrush(float[] vertices, int[] indices, string filename) => Validate(
        vxCreateAndSaveMeshBrush(vertices, vertices.Length / 3, indices, indices.Length, Utf8(filename, out var length), length));

    /// <summary>
    /// Takes no file name, so the answer cannot be matched to one of several brush files under way.
    /// </summary>
    public static bool IsCreateAndSaveMeshBrushFinished()
    {
        Validate(vxIsCreateAndSaveMeshBrushFinished(out var isFinished));
        return isFinished != 0;
    }
}
