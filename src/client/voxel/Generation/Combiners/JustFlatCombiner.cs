/*
 * Subtracts a fixed height from y, so that points below it come out negative, as ground.
 */
namespace Strataforge;

/// <summary>Level ground.</summary>
public sealed class JustFlatCombiner(JustFlatCombinerSerializable settings)
    : SelectedTypeCombiner(settings)
{
    protected override double ValueAt(double y, double[] values2D, double[] values3D) => y - settings.height;
}
