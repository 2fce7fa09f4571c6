namespace Strataforge;

/// <summary>The settings that every <see cref="SelectedTypeCombiner"/> has.</summary>
public abstract class SelectedTypeCombinerSerializable : SerializableFinalCombiner
{
    /// <summary>The 2D value that the selector's noise constraints look at.</summary>
    public int genericVoxelTypeSelectorValue2DIndex;

    public GenericVoxelTypeSelectorSerializable voxelTypeSelector = new();
}
