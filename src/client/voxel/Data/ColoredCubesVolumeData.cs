namespace Corvane.Voxel;

/// <summary>The voxels of blocky terrain: a colour each.</summary>
public sealed class ColoredCubesVolumeData : VolumeData
{
    /// <summary>Empty outside the region and while the data is closed.</summary>
    public QuantizedColor GetVoxel(int x, int y, int z) => Read<QuantizedColor>(x, y, z);

    /// <summary>Does nothing outside the region and while the data is closed.</summary>
    public void SetVoxel(int x, int y, int z, QuantizedColor color) => Write(x, y, z, color);

    public override void InitializeEmptyVoxmereVolume(Region region) =>
        Initialize(() => VoxmereDLL.NewEmptyColoredCubesVolume(region, fullPathToVoxelDatabase, DefaultBaseNodeSize));

    public override void InitializeExistingVoxmereVolume() =>
        Initialize(() => VoxmereDLL.NewColoredCubesVolumeFromVDB(FileToOpen(), writePermissions, DefaultBaseNodeSize));
}
