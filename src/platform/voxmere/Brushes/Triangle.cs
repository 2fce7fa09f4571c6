/*
 * Gives MeshBrush.From the distance from a grid point to one triangle, and the solid angle it
 * fills from there, whose sum over a closed mesh tells inside from outside.
 */
namespace Corvane.Voxmere;

/// <summary>A triangle of the mesh from which a brush is made.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    public Vector3 Normal => Vector3.Cross(B - A, C - A);

    public float DistanceTo(Vector3 point)
    {
        var normal = Normal;
        // Inside all three edges, the nearest spot is straight below the point on the plane;
        // otherwise it lies on an edge.
        if (IsInside(A, B) && IsInside(B, C) && IsInside(C, A))
            return Math.Abs(Vector3.Dot(point - A, normal)) / normal.Length();
        return Math.Min(ToEdge(A, B), Math.Min(ToEdge(B, C), ToEdge(C, A)));

        bool IsInside(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= 0;

        float ToEdge(Vector3 from, Vector3 to)
        {
            var along = Vector3.Dot(point - from, to - from) / Vector3.DistanceSquared(from, to);
            return Vector3.Distance(point, Vector3.Lerp(from, to, Math.Clamp(along, 0, 1)));
        }
    }

    /// <summary>Signed by the side that faces the point (Van Oosterom and Strackee, 1983).</summary>
    public float SolidAngleFrom(Vector3 point)
    {
        Vector3 a = A - point, b = B - point, c = C - point;
        float toA = a.Length(), toB = b.Length(), toC = c.Length();
        var divisor = toA * toB * toC + Vector3.Dot(a, b) * toC + Vector3.Dot(b, c) * toA + Vector3.Dot(c, a) * toB;
        // Close above the middle of the triangle the divisor is negative, and Atan2 nears pi,
        // which gives the half sphere of 2 pi; a plain arctangent would lose that.
        return 2 * MathF.Atan2(Vector3.Dot(a, Vector3.Cross(b, c)), divisor);
    }
}
