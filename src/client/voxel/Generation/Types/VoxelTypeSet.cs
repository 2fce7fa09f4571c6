namespace Strataforge;

/// <summary>The voxel types that the generator can use.</summary>
public sealed class VoxelTypeSet
{
    private readonly List<VoxelType> serializableVoxelTypes = [];
    private readonly Dictionary<string, VoxelType> voxelTypes = [];

    public static VoxelTypeSet Instance { get; } = new();

    public string[] VoxelTypeNames => [.. serializableVoxelTypes.Select(type => type.Name)];

    /// <summary>Replaces all types by one for each material.</summary>
    public void Init(List<VoxelMaterialInfo> matCfgList)
    {
        serializableVoxelTypes.Clear();
        voxelTypes.Clear();
        foreach (var material in matCfgList)
        {
            voxelTypes[material.Name] = new VoxelType { Name = material.Name, Index = material.ID, matCfg = material };
            serializableVoxelTypes.Add(voxelTypes[material.Name]);
        }
    }

    /// <summary>The type of that name, or null.</summary>
    public VoxelType? GetVoxelType(string name) => voxelTypes.GetValueOrDefault(name);

    /// <summary>The type at a place in the list, which need not be its <see cref="VoxelType.Index"/>.</summary>
    public VoxelType GetVoxelType(int index) => serializableVoxelTypes.ElementAtOrDefault(index)
        ?? throw new ArgumentOutOfRangeException(nameof(index), $"There is no voxel type at place {index} of the set.");
}
