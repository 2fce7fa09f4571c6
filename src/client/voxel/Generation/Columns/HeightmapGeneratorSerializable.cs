namespace Strataforge;

/// <summary>The settings of a <see cref="HeightmapGenerator"/>.</summary>
public sealed class HeightmapGeneratorSerializable : Serializable2DGenerator
{
    public int fromX, fromZ, toX, toZ;
    public Texture? heightmap;

    /// <summary>The height of full red.</summary>
    public float heightScale = 1;

    public override I2DGenerator CreateModule() =>
        new HeightmapGenerator(
            fromX, fromZ, toX, toZ, heightmap ?? throw new InvalidOperationException("The height map is missing."), heightScale);
}
