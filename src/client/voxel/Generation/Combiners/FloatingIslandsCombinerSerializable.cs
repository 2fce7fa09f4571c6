/*
 * Holds the numbers that the combiner reads again at each point, as it keeps this object.
 */
namespace Strataforge;

/// <summary>The settings of a <see cref="FloatingIslandsCombiner"/>.</summary>
public sealed class FloatingIslandsCombinerSerializable : SelectedTypeCombinerSerializable
{
    public int mainValue3dIndex;
    public int perturbationValue3dIndex;
    /// <summary>
    /// Raises the value, so less is ground: with the default power and a perturbation of 0, the
    /// main value must be below -0.815, as 2 * -0.815 + 1.6 + 0.03 = 0.
    /// </summary>
    public float emptiness = 1.6f;
    public float perturbationPower = 0.03f;
    public float approxMaxHeight = 100000;
    public float approxMinHeight = -100000;

    public override IFinalCombiner CreateModule() => new FloatingIslandsCombiner(this);
}
