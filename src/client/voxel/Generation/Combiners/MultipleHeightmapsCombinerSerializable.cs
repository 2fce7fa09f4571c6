/*
 * Picks the three 2D values that add up to the height.
 */
namespace Strataforge;

/// <summary>The settings of a <see cref="MultipleHeightmapsCombiner"/>.</summary>
public sealed class MultipleHeightmapsCombinerSerializable : SelectedTypeCombinerSerializable
{
    public int value2dIndex1;
    public int value2dIndex2 = 1;
    public int value2dIndex3 = 2;

    /// <summary>
    /// Indexes 0 to 2 are the default heights, so the selector's noise comes from the next value.
    /// </summary>
    public MultipleHeightmapsCombinerSerializable() => genericVoxelTypeSelectorValue2DIndex = 3;

    public override IFinalCombiner CreateModule() => new MultipleHeightmapsCombiner(this);
}
