/*
 * CreateModule resolves the voxel types at once, so VoxelTypeSet must be filled first; later list
 * changes are not seen.
 */
namespace Strataforge;

/// <summary>The settings of a <see cref="GenericVoxelTypeSelector"/>.</summary>
public sealed class GenericVoxelTypeSelectorSerializable : ModuleConfiguration<GenericVoxelTypeSelector>
{
    public int defaultVoxelTypeIndex;
    public List<VoxelTypeParam> voxelTypes = [];

    public override GenericVoxelTypeSelector CreateModule() => new(defaultVoxelTypeIndex, [.. voxelTypes]);
}
