/*
 * Works out where a volume's database lies, which file is opened for it, and which data object may
 * write to it. The full path is put together from basePath and the relative path each time it is
 * read. RegisterPath enters a read-write object in a table shared by all volume data, and
 * UnregisterPath takes it out when the data is disabled or its permissions change. FileToOpen must
 * run while the volume is still closed, because it may have to change the permissions.
 */
namespace Corvane.Voxel;

public abstract partial class VolumeData
{
    // The instance id of the data object that may write to each database.
    private static readonly Dictionary<string, int> PathsAndAssets = [];

    public VoxelDatabasePaths basePath;

    /// <summary>The folder of the database when <see cref="basePath"/> is <see cref="VoxelDatabasePaths.ScenePath"/>.</summary>
    public string scenePath = "";

    public string relativePathToVoxelDatabase = "";

    /// <summary>Kept for the caller.</summary>
    public string relativePathToMeshFile = "";

    private WritePermissions mWritePermissions;

    public string fullPathToVoxelDatabase
    {
        get
        {
            if (string.IsNullOrEmpty(relativePathToVoxelDatabase))
            {
                throw new ArgumentException("The relative path to the voxel database should always exist. "
                    + $"Make volume data with {nameof(CreateEmptyVolumeData)} or {nameof(CreateFromVoxelDatabase)}.");
            }

            var folder = basePath switch
            {
                VoxelDatabasePaths.Streaming => Paths.voxelDatabases + "/",
                VoxelDatabasePaths.Temporary => Folders.TemporaryCache + "/",
                VoxelDatabasePaths.Root => "",
                VoxelDatabasePaths.ScenePath => scenePath,
                _ => throw new ArgumentException($"basePathString is null in fullPathToVoxelDatabase. No base is {basePath}."),
            };
            // Path.Combine leaves the second path as it stands when the folder is empty, which is
            // how Root works, and drops the folder when the second path is rooted.
            return Path.Combine(folder, relativePathToVoxelDatabase);
        }
    }

    /// <summary>Can be changed only while the volume is closed.</summary>
    public WritePermissions writePermissions
    {
        get => mWritePermissions;
        set
        {
            if (value == mWritePermissions)
                return;
            if (mVolumeHandle is not null)
            {
                LogService.LogError("Cannot change write permissions on open volume data");
                return;
            }
            // The old entry goes before the new value is registered, so a change to ReadOnly gives
            // up the claim and a change to ReadWrite makes one.
            UnregisterPath();
            mWritePermissions = value;
            RegisterPath();
        }
    }

    /// <summary>
    /// The file to open. The library cannot read a database inside the application package, so it gets a copy in the
    /// temporary cache, and the data becomes read-only.
    /// </summary>
    private protected string FileToOpen()
    {
        var path = fullPathToVoxelDatabase;
        if (File.Exists(path) || Installation.GetChecksum(path) is not { } checksum)
            return path;

        if (writePermissions == WritePermissions.ReadWrite)
            LogService.LogWarning($"'{path}' is part of the application package, so it is opened read-only.");
        writePermissions = WritePermissions.ReadOnly;
        // The name comes from the checksum, so a packaged file with new contents gets a new copy,
        // and a copy that exists is taken as complete.
        var copy = Path.Combine(Folders.TemporaryCache, Convert.ToHexString(checksum) + ".vdb");
        if (!File.Exists(copy))
            AtomicFile.WriteAllBytes(copy, PackagedFile.ReadAllBytes(path));
        return copy;
    }

    private static VoxelDatabasePaths BaseOf(string path) =>
        Path.IsPathRooted(path) ? VoxelDatabasePaths.Root : VoxelDatabasePaths.Streaming;

    /// <summary>
    /// Sets the field, not the property, whose setter would register the path before the database
    /// has been opened.
    /// </summary>
    private static T At<T>(VoxelDatabasePaths basePath, string path, WritePermissions permissions) where T : VolumeData, new() =>
        new() { basePath = basePath, relativePathToVoxelDatabase = path, mWritePermissions = permissions };

    private void RegisterPath()
    {
        if (string.IsNullOrEmpty(relativePathToVoxelDatabase))
            return;

        var path = fullPathToVoxelDatabase;
        // A path without an entry counts as this object's own. If object 7 holds the path, object
        // 9 gets the warning, whatever its permissions, and 7 keeps the entry.
        if (PathsAndAssets.GetValueOrDefault(path, InstanceId) != InstanceId)
        {
            LogService.LogWarning($"Duplicate volume data references the voxel database '{path}'. "
                + "Volume data objects that share a database must all be read-only.");
        }
        else if (writePermissions == WritePermissions.ReadWrite)
        {
            PathsAndAssets[path] = InstanceId;
        }
    }

    // By id, not by path: the path may have been changed since it was registered.
    private void UnregisterPath()
    {
        // Entries can be removed during the loop because Remove does not invalidate a Dictionary's
        // enumerator in current .NET.
        foreach (var (path, holder) in PathsAndAssets)
        {
            if (holder == InstanceId)
                PathsAndAssets.Remove(path);
        }
    }

    private void DeleteDatabase()
    {
        try
        {
            File.Delete(fullPathToVoxelDatabase);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // File.Delete accepts a missing file but throws for a missing folder, so the warning
            // is kept for a file that is still there.
            if (File.Exists(fullPathToVoxelDatabase))
                LogService.LogWarning("Failed to delete voxel database from temporary cache");
        }
    }
}
