namespace Strataforge;

/// <summary>Islands where a 3D module is low, thinning out beyond two heights.</summary>
public sealed class FloatingIslandsCombiner(FloatingIslandsCombinerSerializable settings)
    : SelectedTypeCombiner(settings)
{
    protected override double ValueAt(double y, double[] values2D, double[] values3D) =>
        2 * values3D[settings.mainValue3dIndex] + settings.emptiness
        + (values3D[settings.perturbationValue3dIndex] + 1) * settings.perturbationPower
        + Math.Max(0, settings.approxMinHeight - y) + Math.Max(0, y - settings.approxMaxHeight);
}
