namespace Corvane.Voxel;

/// <summary>
/// The voxels of a volume: a database, and the library's volume that is open on it. Edits stay in memory until they are
/// committed. The data is enabled when it is made and whenever a volume that shows it is.
/// </summary>
public abstract partial class VolumeData : Asset
{
    public const uint DefaultBaseNodeSize = 32;

    // The data that is enabled or has a temporary database, and so must not outlast the application.
    private static readonly HashSet<VolumeData> InUse = [];

    private uint? mVolumeHandle;
    private bool initializeAlreadyFailed;

    static VolumeData() => Application.Stopping += () => InUse.ToList().ForEach(data => data.DestroyNow());

    /// <summary>The library's handle of the volume; null while it is closed.</summary>
    public uint? VolumeHandle => mVolumeHandle;

    /// <summary>Why the last attempt to open or make the database failed, naming the file; null once one has succeeded.</summary>
    public string? OpenFailure { get; private set; }

    /// <summary>The voxels that the volume has; all zeros while it is closed.</summary>
    public Region enclosingRegion => mVolumeHandle is { } handle ? VoxmereDLL.GetEnclosingRegion(handle) : default;

    internal uint OpenHandle => mVolumeHandle ?? throw new InvalidOperationException("The volume data is not open.");

    /// <summary>Makes a new database. Without a path it is a temporary one, deleted when the data is destroyed.</summary>
    public static T CreateEmptyVolumeData<T>(Region region, string? pathToVoxelDatabase = null) where T : VolumeData, new()
    {
        var data = string.IsNullOrEmpty(pathToVoxelDatabase)
            ? At<T>(VoxelDatabasePaths.Temporary, Utility.GenerateRandomVoxelDatabaseName(), WritePermissions.ReadWrite)
            : At<T>(BaseOf(pathToVoxelDatabase), pathToVoxelDatabase, WritePermissions.ReadWrite);
        if (data.basePath == VoxelDatabasePaths.Streaming)
        {
            LogService.LogWarning("You should not provide a relative path when creating empty volume data in play mode, "
                + "because the streaming assets folder might not have write access.");
        }

        data.InitializeEmptyVoxmereVolume(region);
        data.RegisterPath();
        return data;
    }

    /// <summary>Opens a database. A relative path starts from <see cref="Paths.voxelDatabases"/>.</summary>
    public static T CreateFromVoxelDatabase<T>(
        string pathToVoxelDatabase, WritePermissions writePermissions = WritePermissions.ReadOnly) where T : VolumeData, new()
    {
        var data = At<T>(BaseOf(pathToVoxelDatabase), pathToVoxelDatabase, writePermissions);
        data.InitializeExistingVoxmereVolume();
        data.RegisterPath();
        return data;
    }

    /// <summary>Stores all edits in the database.</summary>
    public virtual void CommitChanges()
    {
        if (mVolumeHandle is not { } handle)
            return;
        if (writePermissions == WritePermissions.ReadOnly)
            throw new InvalidOperationException($"Cannot commit changes to read-only voxel database ({fullPathToVoxelDatabase})");
        VoxmereDLL.AcceptOverrideChunks(handle);
        VoxmereDLL.DiscardOverrideChunks(handle);
    }

    /// <summary>Takes back the edits since the last commit.</summary>
    public virtual void DiscardChanges()
    {
        if (mVolumeHandle is { } handle)
            VoxmereDLL.DiscardOverrideChunks(handle);
    }

    public abstract void InitializeEmptyVoxmereVolume(Region region);

    public abstract void InitializeExistingVoxmereVolume();

    /// <summary>Closes the volume. Edits that were not committed are lost.</summary>
    public virtual void ShutdownVoxmereVolume()
    {
        if (mVolumeHandle is not { } handle)
            return;
        DiscardChanges();
        mVolumeHandle = null;
        VoxmereDLL.DeleteVolume(handle);
    }

    /// <summary>Opens the database if it is closed, even after an earlier attempt has failed.</summary>
    public void Enable()
    {
        initializeAlreadyFailed = false;
        if (mVolumeHandle is not null || IsDestroyed || relativePathToVoxelDatabase == "")
            return;
        InitializeExistingVoxmereVolume();
        RegisterPath();
    }

    /// <summary>Closes the database, and leaves it to other data objects.</summary>
    public void Disable()
    {
        ShutdownVoxmereVolume();
        UnregisterPath();
        if (basePath != VoxelDatabasePaths.Temporary)
            InUse.Remove(this);
    }

    protected override void OnDestroyed()
    {
        InUse.Remove(this);
        Disable();
        if (basePath == VoxelDatabasePaths.Temporary && relativePathToVoxelDatabase != "")
            DeleteDatabase();
    }

    /// <param name="open">Calls the library, and gives the handle; null when there is no file, which it has logged.</param>
    private protected void Initialize(Func<uint?> open)
    {
        if (initializeAlreadyFailed || mVolumeHandle is not null || IsDestroyed)
            return;
        InUse.Add(this);
        try
        {
            mVolumeHandle = open();
            OpenFailure = mVolumeHandle is null ? $"There is no voxel database at '{fullPathToVoxelDatabase}'" : null;
        }
        catch (VoxmereException error)
        {
            LogService.LogException(error);
            LogService.LogError($"Failed to open voxel database '{fullPathToVoxelDatabase}'");
            OpenFailure = VoxmereDLL.GetLastErrorMessage();
        }
        initializeAlreadyFailed = mVolumeHandle is null;
    }

    private protected TVoxel Read<TVoxel>(int x, int y, int z) where TVoxel : unmanaged =>
        mVolumeHandle is { } handle ? VoxmereDLL.GetVoxel<TVoxel>(handle, x, y, z) : default;

    private protected void Write<TVoxel>(int x, int y, int z, TVoxel value) where TVoxel : unmanaged
    {
        if (mVolumeHandle is { } handle && enclosingRegion.Contains(new Vector3i(x, y, z)))
            VoxmereDLL.SetVoxel(handle, x, y, z, value, markModified: true);
    }
}
