namespace Strataforge;

/// <summary>What a generated voxel is made of.</summary>
public sealed class VoxelType
{
    public string Name = "New Type";

    /// <summary>The ID of its material.</summary>
    public int Index;

    public VoxelMaterialInfo? matCfg;
}
