namespace Strataforge;

/// <summary>How far a point lies above the height that a 2D module gives its column.</summary>
public sealed class Heightmap3DGenerator(int heightmap2DValueIndex, double verticalScale, int maxLevelInverse) : I3DGenerator
{
    public double GetValue(double x, double y, double z, double[] values2D) =>
        (y - values2D[heightmap2DValueIndex] * verticalScale) * (1.0 / maxLevelInverse);
}
