namespace Strataforge;

/// <summary>The settings of a <see cref="HeightWithFlatAreas2DMaster"/>.</summary>
public sealed class HeightWithFlatAreas2DMasterSerializable : Serializable2DMaster
{
    public float flatAreaMinFlatness;

    /// <summary>How much the squares grow with the flatness.</summary>
    public float flatnessPower;

    public override Master2D CreateModule() => new HeightWithFlatAreas2DMaster(flatAreaMinFlatness, flatnessPower);
}
