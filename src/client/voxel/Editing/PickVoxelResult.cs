namespace Corvane.Voxel;

/// <summary>The voxel that a ray has picked, and its centre in the world.</summary>
public struct PickVoxelResult
{
    public Vector3i volumeSpacePos;
    public Vector3 worldSpacePos;
}
