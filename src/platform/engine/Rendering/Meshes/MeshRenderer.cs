/*
 * Gives the base renderer the MeshFilter's current mesh, with the object's transform as its
 * matrix.
 */
namespace Corvane.Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    /// <summary>
    /// Caches the filter but not its mesh, so a new SharedMesh shows at once.
    /// </summary>
    private Mesh? Mesh => (filter != null ? filter : filter = GetComponent<MeshFilter>())?.SharedMesh;

    protected override Mesh? MeshFor(Camera camera, out Matrix4x4 matrix)
    {
        matrix = Transform.LocalToWorld;
        return Mesh;
    }
}
