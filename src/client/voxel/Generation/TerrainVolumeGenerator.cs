using Strataforge;

namespace Corvane.Voxel;

/// <summary>Fills the whole region of open terrain data.</summary>
public static class TerrainVolumeGenerator
{
    /// <summary>Two level layers, each reaching up to its height.</summary>
    public static void GenerateFloor(
        TerrainVolumeData volumeData,
        int lowerLayerHeight, uint lowerLayerMaterial, int upperLayerHeight, uint upperLayerMaterial) =>
        VoxmereDLL.GenerateFloor(
            volumeData.OpenHandle, lowerLayerHeight, lowerLayerMaterial, upperLayerHeight, upperLayerMaterial);

    /// <summary>A ball around the origin, of material 0 outside and of the materials 1, 2 and 3 within their radii.</summary>
    public static void GeneratePlanet(
        TerrainVolumeData volumeData, float planetRadius, float mat1Radius, float mat2Radius, float mat3Radius) =>
        Fill(volumeData, at =>
        {
            var distance = MathF.Sqrt((long)at.x * at.x + (long)at.y * at.y + (long)at.z * at.z);
            var material = distance < mat3Radius ? 3 : distance < mat2Radius ? 2 : distance < mat1Radius ? 1 : 0;
            return new MaterialSet { [material] = (byte)Math.Clamp((planetRadius - distance) * 50 + 127, 0, byte.MaxValue) };
        });

    /// <summary>
    /// The terrain that the scene's <see cref="BiomeGenerator"/> describes. Its value is taken as the height above the ground
    /// in voxels, and the index of its voxel type as the material. The radii are not used.
    /// </summary>
    public static void GenerateBiome(
        TerrainVolumeData volumeData, float planetRadius = 0, float mat1Radius = 0, float mat2Radius = 0, float mat3Radius = 0)
    {
        if (Scenes.FindComponents<BiomeGenerator>().FirstOrDefault() is not { } configuration || !configuration.Validate())
            return;

        var generator = new VoxelGenerator();
        generator.InitBiomes(configuration);
        Fill(volumeData, at =>
        {
            var voxel = generator.GenerateValue(at.x, at.y, at.z);
            return voxel.VoxelTypeIndex is >= 0 and < MaterialSet.MaterialCount
                ? MaterialSet.AtDepth(voxel.VoxelTypeIndex, -voxel.voxelValue)
                : throw new InvalidOperationException($"A voxel type has an ID from 0 to 23, not {voxel.VoxelTypeIndex}.");
        });
    }

    private static void Fill(TerrainVolumeData data, Func<Vector3i, MaterialSet> voxelAt)
    {
        foreach (var at in VoxmereDLL.GetEnclosingRegion(data.OpenHandle))
            data.SetVoxel(at.x, at.y, at.z, voxelAt(at));
    }
}
