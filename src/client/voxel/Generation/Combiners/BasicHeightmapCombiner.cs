namespace Strataforge;

/// <summary>Ground up to the height that one 2D module gives.</summary>
public sealed class BasicHeightmapCombiner(BasicHeightmapCombinerSerializable settings)
    : NamedTypeCombiner(settings.voxelTypeName)
{
    protected override double ValueAt(double y, double[] values2D, double[] values3D) =>
        (y - values2D[settings.value2dIndex]) * settings.highestLOD;
}
