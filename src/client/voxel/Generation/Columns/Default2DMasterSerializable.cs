namespace Strataforge;

/// <summary>The settings of a <see cref="Master2D"/>.</summary>
public sealed class Default2DMasterSerializable : Serializable2DMaster
{
    public override Master2D CreateModule() => new();
}
