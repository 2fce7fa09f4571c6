namespace Strataforge;

/// <summary>The settings of a <see cref="Heightmap3DGenerator"/>.</summary>
public sealed class Heightmap3DGeneratorSerializable : Serializable3DGenerator
{
    public int heightmap2DValueIndex;
    public float verticalScale = 1;

    /// <summary>What the result is divided by.</summary>
    public int maxLevelInverse = 1;

    public override I3DGenerator CreateModule() =>
        new Heightmap3DGenerator(heightmap2DValueIndex, verticalScale, maxLevelInverse);
}
