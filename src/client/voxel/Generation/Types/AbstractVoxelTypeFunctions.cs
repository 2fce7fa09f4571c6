namespace Strataforge;

/// <summary>Colours the vertices of a voxel type.</summary>
public abstract class AbstractVoxelTypeFunctions : Asset
{
    public abstract Color32 GetVertexColor(Vector3 vertexNormal);
}
