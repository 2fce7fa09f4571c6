namespace Corvane.Voxel;

/// <summary>
/// Brushes for terrain. Positions and sizes are in voxels, in the volume's own space. A shape is 0 for a sphere, 1 for a cube,
/// 2 for an upright cylinder or 3 for a mesh brush.
/// </summary>
public static class TerrainVolumeEditor
{
    /// <summary>Moves the surface outward by <paramref name="amount"/> voxels, or inward if it is negative.</summary>
    public static void GrowOrErodeTerrainVolume(
        TerrainVolume volume, float centerX, float centerY, float centerZ,
        float brushInnerRadius, float brushOuterRadius, float amount) =>
        VoxmereDLL.GrowOrErodeTerrainVolume(
            HandleOf(volume), centerX, centerY, centerZ, brushInnerRadius, brushOuterRadius, amount);

    /// <summary>Grows or erodes within any shape; what grows is of the given material.</summary>
    public static void GrowOrErodeTerrainVolume(
        TerrainVolume volume, float centerX, float centerY, float centerZ,
        float brushInnerRadius, float brushOuterRadius, float amount, int shape, long meshBrushId, int materialIndex) =>
        VoxmereDLL.GrowOrErodeTerrainVolumeByMeshBrush(
            HandleOf(volume), centerX, centerY, centerZ, brushInnerRadius, brushOuterRadius, amount,
            shape, meshBrushId, materialIndex, volume.Transform.LocalScale.X);

    /// <summary>Adds a whole shape (<paramref name="addOrSub"/> 0) or cuts it out (1).</summary>
    public static void AddOrSubTerrain(
        TerrainVolume volume, float centerX, float centerY, float centerZ,
        float brushOuterRadius, int shape, long meshBrushId, int addOrSub, int materialIndex) =>
        VoxmereDLL.AddOrSubTerrainVolume(
            HandleOf(volume), centerX, centerY, centerZ, brushOuterRadius,
            shape, meshBrushId, addOrSub, materialIndex, volume.Transform.LocalScale.X);

    /// <summary>Levels the ground at <paramref name="divideY"/>, changing only voxels between the two heights.</summary>
    public static void FlatTerrain(
        TerrainVolume volume, float centerX, float centerY, float centerZ,
        float brushOuterRadius, int shape, float divideY, int lowerY, int upperY) =>
        VoxmereDLL.FlatTerrainVolume(
            HandleOf(volume), centerX, centerY, centerZ, brushOuterRadius, shape, divideY, lowerY, upperY);

    /// <summary>Smooths shape and materials, by an amount from 0 to 1.</summary>
    public static void BlurTerrainVolume(
        TerrainVolume volume, float centerX, float centerY, float centerZ, float halfSize, float amount, int shape) =>
        VoxmereDLL.BlurTerrainVolume(HandleOf(volume), centerX, centerY, centerZ, halfSize, amount, shape);

    public static void BlurTerrainVolume(TerrainVolume volume, Region region) =>
        VoxmereDLL.BlurTerrainVolumeRegion(HandleOf(volume), region);

    /// <summary>Turns a fraction of the ground, from 0 to 1, into one material.</summary>
    public static void PaintTerrainVolume(
        TerrainVolume volume, float centerX, float centerY, float centerZ,
        float brushInnerRadius, float brushOuterRadius, float amount, int shape, uint materialIndex) =>
        VoxmereDLL.PaintTerrainVolume(
            HandleOf(volume), centerX, centerY, centerZ, brushInnerRadius, brushOuterRadius, amount, shape, materialIndex);

    private static uint HandleOf(TerrainVolume volume) =>
        volume.data?.OpenHandle ?? throw new InvalidOperationException("The volume has no data.");
}
