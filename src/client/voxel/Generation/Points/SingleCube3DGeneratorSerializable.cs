namespace Strataforge;

/// <summary>The settings of a <see cref="SingleCube3DGeneratorModule"/>.</summary>
public sealed class SingleCube3DGeneratorSerializable : Serializable3DGenerator
{
    public int x, y, z;

    public override I3DGenerator CreateModule() => new SingleCube3DGeneratorModule(new Vector3i(x, y, z));
}
