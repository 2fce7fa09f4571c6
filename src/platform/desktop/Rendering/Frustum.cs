namespace Corvane.Desktop;

/// <summary>The part of the world that a picture shows.</summary>
internal readonly struct Frustum
{
    private readonly Vector4 left, right, bottom, top, near, far;

    /// <param name="isOpenAtFront">Also takes in all that lies before the near plane, as what casts shadows may.</param>
    public Frustum(in Matrix4x4 viewProjection, bool isOpenAtFront = false)
    {
        var m = Matrix4x4.Transpose(viewProjection);
        (left, right, bottom, top) = (m.W + m.X, m.W - m.X, m.W + m.Y, m.W - m.Y);
        (near, far) = (isOpenAtFront ? Vector4.UnitW : m.Z, m.W - m.Z);
    }

    /// <summary>False only when none of the box is inside.</summary>
    public bool Touches(in Bounds box)
    {
        var (centre, extents) = (new Vector4(box.Center, 1), new Vector4(box.Extents, 0));
        return Reaches(left) && Reaches(right) && Reaches(bottom) && Reaches(top) && Reaches(near) && Reaches(far);

        bool Reaches(Vector4 plane) => Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), extents) >= 0;
    }
}
