namespace Corvane.Voxel;

/// <summary>A call into the voxel library has failed.</summary>
public class VoxmereException : Exception
{
    public VoxmereException() { }

    public VoxmereException(string message) : base(message) { }

    public VoxmereException(string message, Exception innerException) : base(message, innerException) { }
}
