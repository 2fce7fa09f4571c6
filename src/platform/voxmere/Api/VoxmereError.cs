namespace Corvane.Voxmere;

/// <summary>A failure on its way to the entry point that returns its code.</summary>
internal sealed class VoxmereError(ResultCode code, string message) : Exception(message)
{
    public ResultCode Code => code;

    public static VoxmereError BadData(string message) => new(ResultCode.VX_BAD_DATA, message);
}
