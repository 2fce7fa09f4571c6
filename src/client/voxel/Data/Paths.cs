namespace Corvane.Voxel;

/// <summary>The folders of the voxel files that ship with the application.</summary>
public static class Paths
{
    public static string SDK => Folders.PackagedAssets + "/Voxmere/SDK";

    public static string voxelDatabases => Folders.PackagedAssets + "/Voxmere/VoxelDatabases";

    public static string voxelDatabasesCreatedForAssets => voxelDatabases + "/CreatedForAssets";
}
