namespace Corvane.Voxel;

/// <summary>Where a ray meets terrain.</summary>
public struct PickSurfaceResult
{
    public Vector3 volumeSpacePos;
    public Vector3 worldSpacePos;
}
