namespace Strataforge;

/// <summary>Makes plateaus: where module 1 is above a flatness, the height of module 0 is the same over whole squares.</summary>
public sealed class HeightWithFlatAreas2DMaster(double flatAreaMinFlatness, double flatnessPower) : Master2D
{
    public override void Compute2DValues(double x, double z, double[] out_Values2D)
    {
        var flatness = out_Values2D[1] = modules2D[1].GetValue(x, z);
        var side = (flatness - flatAreaMinFlatness) * flatnessPower / (1 - flatAreaMinFlatness) + 1;
        out_Values2D[0] = flatness > flatAreaMinFlatness
            ? modules2D[0].GetValue(side * Math.Round(x / side), side * Math.Round(z / side))
            : modules2D[0].GetValue(x, z);
        for (var i = 2; i < modules2D.Length; i++)
            out_Values2D[i] = modules2D[i].GetValue(x, z);
    }
}
