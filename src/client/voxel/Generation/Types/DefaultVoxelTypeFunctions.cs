namespace Strataforge;

/// <summary>One colour for every vertex.</summary>
public sealed class DefaultVoxelTypeFunctions : AbstractVoxelTypeFunctions
{
    public Color32 vertexColor;

    public override Color32 GetVertexColor(Vector3 vertexNormal) => vertexColor;
}
