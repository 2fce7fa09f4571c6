/*
 * Creates a type selector from the settings at construction; at each point the subclass then gives
 * the value and the selector the type.
 */
namespace Strataforge;

/// <summary>A combiner that leaves the types of its voxels to a selector.</summary>
public abstract class SelectedTypeCombiner(SelectedTypeCombinerSerializable settings) : IFinalCombiner
{
    private readonly GenericVoxelTypeSelector selector = settings.voxelTypeSelector.CreateModule();
    /// <summary>
    /// Read once here, so a later change to the setting doesn't reach this combiner.
    /// </summary>
    private readonly int noiseIndex = settings.genericVoxelTypeSelectorValue2DIndex;

    public void Combine(
        double x, double y, double z, double[] values2D, double[] values3D, ref double voxelValue, ref VoxelType? voxelType)
    {
        voxelValue = ValueAt(y, values2D, values3D);
        // Runs for points in the air too, and the selector isn't told the value.
        voxelType = selector.SelectVoxelType(x, y, z, WeightedChoice.Noise(values2D, noiseIndex));
    }

    protected abstract double ValueAt(double y, double[] values2D, double[] values3D);
}
