/*
 * Tests a ray against the front of one mesh triangle, solving for the distance along the ray and
 * the hit point's weights towards two corners.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Corvane.Engine;

/// <summary>A triangle whose ray test reaches a little over its edges, so that no ray slips between two of them.</summary>
internal sealed class MeshTriangle(TriangleMesh mesh, int index) : TriangleShape(mesh, index)
{
    private const float Overlap = 1e-4f;

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        ref readonly var triangle = ref Mesh.Indices[Index];
        Vector3 corner = Mesh.Vertices[triangle.IndexA];
        var first = (Vector3)Mesh.Vertices[triangle.IndexB] - corner;
        var second = (Vector3)Mesh.Vertices[triangle.IndexC] - corner;
        var face = Vector3.Cross(first, second);
        var approach = -Vector3.Dot(direction, face);
        (normal, lambda) = (triangle.Normal, 0);
        // Rays from behind or along the plane miss; this also keeps the divisions below from
        // dividing by zero.
        if (approach <= 0)
            return false;

        var offset = (Vector3)origin - corner;
        var across = Vector3.Cross(offset, direction);
        var (u, v) = (Vector3.Dot(second, across) / approach, -Vector3.Dot(first, across) / approach);
        lambda = Vector3.Dot(offset, face) / approach;
        // The weights are fractions of the two edges, so Overlap is relative: an edge of 10
        // reaches 0.001 further.
        return lambda >= 0 && u >= -Overlap && v >= -Overlap && u + v <= 1 + Overlap;
    }
}
