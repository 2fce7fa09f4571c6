namespace Strataforge;

/// <summary>The settings that all 3D noise modules have.</summary>
public abstract class Noise3DGeneratorSerializable : Serializable3DGenerator
{
    /// <summary>Features of the noise for each voxel.</summary>
    public float frequency = 1 / 90f;
}
