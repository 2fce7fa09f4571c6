namespace Corvane.Voxmere;

// Positions and sizes are in voxels, and a shape is a BrushShape. Whatever lies outside the volume's region is left out.
public static partial class VoxmereC
{
    private const float FlattenRim = 2;

    /// <summary>
    /// Moves the surface within a sphere outward by <paramref name="amount"/> voxels, or inward if it is negative.
    /// </summary>
    public static int vxGrowOrErodeTerrainVolume(
        uint volume, float x, float y, float z, float innerRadius, float outerRadius, float amount) => Call(() =>
        GrowBrush.Apply(
            Terrain(volume), new BrushArea(new(x, y, z), innerRadius, outerRadius, (int)BrushShape.Sphere), amount, null));

    /// <summary>Grows or erodes within any shape; what grows is of the given material.</summary>
    public static int vxGrowOrErodeTerrainVolumeByMeshBrush(
        uint volume, float x, float y, float z, float innerRadius, float outerRadius, float opacity,
        int shape, long meshBrushId, int material, float scale) => Call(() =>
    {
        var area = new BrushArea(new(x, y, z), innerRadius, outerRadius, shape, meshBrushId, scale);
        GrowBrush.Apply(Terrain(volume), area, opacity, Check.Material(material));
    });

    /// <param name="addOrSub">An <see cref="AddOrSub"/>.</param>
    public static int vxAddOrSubTerrainVolume(
        uint volume, float x, float y, float z, float halfSize,
        int shape, long meshBrushId, int addOrSub, int material, float scale) =>
        Call(() =>
        {
            var area = new BrushArea(new(x, y, z), halfSize, halfSize, shape, meshBrushId, scale);
            new StampBrush(area, Check.Defined((AddOrSub)addOrSub), Check.Material(material)).Apply(Terrain(volume));
        });

    public static int vxFlatTerrainVolume(
        uint volume, float x, float y, float z, float halfSize, int shape, float divideY, int lowerY, int upperY) => Call(() =>
    {
        Check.Finite(divideY);
        var area = new BrushArea(new(x, y, z), Math.Max(halfSize / 2, halfSize - FlattenRim), halfSize, shape);
        new FlattenBrush(area, divideY, lowerY, upperY).Apply(Terrain(volume));
    });

    /// <param name="amount">From 0 to 1.</param>
    public static int vxBlurTerrainVolume(
        uint volume, float x, float y, float z, float halfSize, float amount, int shape) => Call(() =>
    {
        var (area, strength) = (new BrushArea(new(x, y, z), halfSize / 2, halfSize, shape), Check.Fraction(amount));
        new BlurBrush(area.Bounds, voxel => strength * area.Strength(voxel)).Apply(Terrain(volume));
    });

    public static int vxBlurTerrainVolumeRegion(
        uint volume, int lowerX, int lowerY, int lowerZ, int upperX, int upperY, int upperZ) =>
        Call(() =>
        {
            var region = Check.Upright(new Region(lowerX, lowerY, lowerZ, upperX, upperY, upperZ));
            new BlurBrush(region, _ => 1).Apply(Terrain(volume));
        });

    /// <param name="amount">From 0 to 1.</param>
    public static int vxPaintTerrainVolume(
        uint volume, float x, float y, float z, float innerRadius, float outerRadius, float amount, int shape, uint material) =>
        Call(() =>
        {
            var area = new BrushArea(new(x, y, z), innerRadius, outerRadius, shape);
            new PaintBrush(area, Check.Fraction(amount), Check.Material(material)).Apply(Terrain(volume));
        });

    public static int vxGenerateFloor(
        uint volume, int lowerHeight, uint lowerMaterial, int upperHeight, uint upperMaterial) => Call(() =>
        WholeVolumeEdits.GenerateFloor(
            Terrain(volume), lowerHeight, Check.Material(lowerMaterial), upperHeight, Check.Material(upperMaterial)));

    public static int vxExchangeMaterials(uint volume, uint materialA, uint materialB) =>
        Call(() => WholeVolumeEdits.ExchangeMaterials(Terrain(volume), Check.Material(materialA), Check.Material(materialB)));

    public static int vxCreateMeshBrushFromFile(long id, byte[] path, int pathLength) =>
        Call(() => MeshBrushLibrary.Load(id, PathFrom(path, pathLength)));

    public static int vxDestroyMeshBrush(long id) => Call(() => MeshBrushLibrary.Unload(id));

    public static int vxDestroyAllMeshBrushes() => Call(MeshBrushLibrary.UnloadAll);

    /// <summary>Starts to turn a closed mesh into a brush file.</summary>
    /// <param name="vertices">Three floats for each of the <paramref name="vertexCount"/> vertices.</param>
    public static int vxCreateAndSaveMeshBrush(
        float[] vertices, int vertexCount, int[] indices, int indexCount, byte[] path, int pathLength) => Call(() =>
        MeshBrushLibrary.StartMaking(
            vertices.AsSpan(0, 3 * vertexCount), indices.AsSpan(0, indexCount), PathFrom(path, pathLength)));

    /// <summary>Gives 1 once every brush file is written. If one could not be, the call fails instead.</summary>
    public static int vxIsCreateAndSaveMeshBrushFinished(out int isFinished) =>
        Call(() => MeshBrushLibrary.IsFinished() ? 1 : 0, out isFinished);
}
