namespace Strataforge;

/// <summary>A material of the terrain, from which a voxel type is made.</summary>
public sealed class VoxelMaterialInfo
{
    /// <summary>The material's index in the voxels, 0 to 23.</summary>
    public int ID;

    public string Name = "";
    public string TextureName = "";
}
