namespace Strataforge;

/// <summary>The settings of a <see cref="Master3D"/>.</summary>
public sealed class Default3DMasterSerializable : Serializable3DMaster
{
    public override Master3D CreateModule() => new();
}
