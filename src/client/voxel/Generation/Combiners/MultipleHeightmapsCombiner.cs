namespace Strataforge;

/// <summary>Ground up to the sum of three 2D modules.</summary>
public sealed class MultipleHeightmapsCombiner(MultipleHeightmapsCombinerSerializable settings)
    : SelectedTypeCombiner(settings)
{
    protected override double ValueAt(double y, double[] values2D, double[] values3D) =>
        y - values2D[settings.value2dIndex1] - values2D[settings.value2dIndex2] - values2D[settings.value2dIndex3];
}
