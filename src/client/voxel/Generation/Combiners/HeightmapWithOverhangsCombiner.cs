/*
 * Takes the height above a perturbed 2D surface as the value and, strictly between two heights,
 * subtracts a 3D value whose weight fades out towards both.
 */
namespace Strataforge;

/// <summary>Ground up to a perturbed height, with a 3D module that makes overhangs between two heights.</summary>
public sealed class HeightmapWithOverhangsCombiner(HeightmapWithOverhangsCombinerSerializable settings)
    : NamedTypeCombiner(settings.voxelTypeName)
{
    protected override double ValueAt(double y, double[] values2D, double[] values3D)
    {
        var perturbation = values2D[settings.heightPerturbationValue2dIndex] * settings.heightPerturbationPower;
        var value = settings.highestLOD * (y - values2D[settings.mainHeightValue2dIndex] - perturbation);

        // Keeps max above min, so that equal or swapped settings don't lead to a division by zero.
        double min = settings.overhangsMinHeight, max = Math.Max(settings.overhangsMaxHeight, min + 1);
        if (y <= min || y >= max)
            return value;
        // Is 0 at both ends and 0.25 halfway: from 0 to 10, y = 5 gives 25 / 100, which is squared
        // to 0.0625 below.
        var arch = (max - y) * (y - min) / ((max - min) * (max - min));
        return value - arch * arch * values3D[settings.overhangsValue3dIndex] * settings.overhangsPower;
    }
}
