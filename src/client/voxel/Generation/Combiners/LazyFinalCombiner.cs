namespace Strataforge;

/// <summary>The value of the first 3D module, as it is.</summary>
public sealed class LazyFinalCombiner(LazyFinalCombinerSerializable settings)
    : NamedTypeCombiner(settings.voxelTypeName)
{
    protected override double ValueAt(double y, double[] values2D, double[] values3D) => values3D[0];
}
