namespace Corvane.Voxel;

/// <summary>The voxel library is not installed as it should be.</summary>
public class VoxmereInstallationException : VoxmereException
{
    public VoxmereInstallationException() { }

    public VoxmereInstallationException(string message) : base(message) { }

    public VoxmereInstallationException(string message, Exception innerException) : base(message, innerException) { }
}
