namespace Corvane.Voxel;

/// <summary>The voxels of smooth terrain: weights of up to 24 materials.</summary>
public sealed class TerrainVolumeData : VolumeData
{
    /// <summary>Empty outside the region and while the data is closed.</summary>
    public MaterialSet GetVoxel(int x, int y, int z) => Read<MaterialSet>(x, y, z);

    /// <summary>Does nothing outside the region and while the data is closed.</summary>
    public void SetVoxel(int x, int y, int z, MaterialSet materialSet) => Write(x, y, z, materialSet);

    /// <summary>Writes the surface as a Wavefront OBJ file.</summary>
    public void SaveTerrainMesh(string fullPathFilename) => VoxmereDLL.SaveTerrainMesh(OpenHandle, fullPathFilename);

    public override void InitializeEmptyVoxmereVolume(Region region) =>
        Initialize(() => VoxmereDLL.NewEmptyTerrainVolume(region, fullPathToVoxelDatabase, DefaultBaseNodeSize));

    public override void InitializeExistingVoxmereVolume() => Initialize(() =>
    {
        var path = FileToOpen();
        if (File.Exists(path))
            return VoxmereDLL.NewTerrainVolumeFromVDB(path, writePermissions, DefaultBaseNodeSize);
        LogService.Log($"<color=red>地形文件不存在：{path}</color>");
        return null;
    });
}
