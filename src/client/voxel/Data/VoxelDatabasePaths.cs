namespace Corvane.Voxel;

/// <summary>The folder from which the path of a voxel database starts.</summary>
public enum VoxelDatabasePaths
{
    /// <summary><see cref="Paths.voxelDatabases"/>, which ships with the application.</summary>
    Streaming,

    /// <summary>The temporary cache; the database goes with its data object.</summary>
    Temporary,

    /// <summary>None: the path is a full one.</summary>
    Root,

    /// <summary>The folder in <see cref="VolumeData.scenePath"/>.</summary>
    ScenePath,
}
