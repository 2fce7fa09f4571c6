namespace Strataforge;

/// <summary>The settings that all 2D noise modules have.</summary>
public abstract class Noise2DGeneratorSerializable : Serializable2DGenerator
{
    /// <summary>Features of the noise for each voxel.</summary>
    public float frequency = 1 / 90f;

    public float scale = 1;
    public int seed;

    /// <summary>Matters to Perlin noise only; simplex noise is always of the best.</summary>
    public NoiseQuality quality = NoiseQuality.Standard;
}
