namespace Strataforge;

/// <summary>The settings of a <see cref="Voronoi3DGenerator"/>.</summary>
public sealed class Voronoi3DGeneratorSerializable : Noise3DGeneratorSerializable
{
    /// <summary>Whether the distance to the middle of the cell is added.</summary>
    public bool distance;

    /// <summary>How far the values of the cells spread around 0.</summary>
    public float displacement = 1;

    public override I3DGenerator CreateModule() => new Voronoi3DGenerator(frequency, distance, displacement);
}
