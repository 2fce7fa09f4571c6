namespace Corvane.Voxmere;

/// <summary>What an entry point of <see cref="VoxmereC"/> returns.</summary>
public enum ResultCode
{
    VX_OK,
    VX_INVALID_ARGUMENT,

    /// <summary>The volume, node or mesh brush does not exist, or no longer does.</summary>
    VX_INVALID_HANDLE,

    /// <summary>Terrain was taken for coloured cubes, or the reverse.</summary>
    VX_WRONG_VOLUME_TYPE,
    VX_READ_ONLY,

    /// <summary>A file could not be found, read or written.</summary>
    VX_FILE_ERROR,

    /// <summary>A file is damaged or of another format.</summary>
    VX_BAD_DATA,
    VX_INTERNAL_ERROR,
}
