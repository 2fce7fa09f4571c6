namespace Corvane.Engine;

/// <summary>Rotations in degrees. In <c>a * b</c>, b is applied first.</summary>
public static class Rotations
{
    /// <summary>Turns about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    /// <summary>The angles that <see cref="Euler(Vector3)"/> turns into this rotation, each from 0 up to 360.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        var pitch = MathF.Atan2(-m.M32, level);

        // Looking straight up or down, yaw and roll are one turn; it is given as yaw.
        var (yaw, roll) = level < 1e-4f
            ? (MathF.Atan2(-m.M13, m.M11), 0)
            : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return new Vector3(Wrapped(pitch), Wrapped(yaw), Wrapped(roll));
    }

    public static Quaternion AboutAxis(Vector3 axis, float degrees) => axis.Normalized is var unit && unit != Vector3.Zero
        ? Quaternion.CreateFromAxisAngle(unit, float.DegreesToRadians(degrees))
        : Quaternion.Identity;

    /// <summary>The upright rotation whose forward axis has that direction.</summary>
    public static Quaternion LookAlong(Vector3 direction) => LookAlong(direction, Vector3.Up);

    public static Quaternion LookAlong(Vector3 direction, Vector3 up)
    {
        var z = direction.Normalized;
        if (z == Vector3.Zero)
            return Quaternion.Identity;

        var x = Vector3.Cross(up.Normalized, z).Normalized;
        if (x == Vector3.Zero)
            return Between(Vector3.Forward, z);

        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(Matrix4x4.Create(new(x, 0), new(y, 0), new(z, 0), Vector4.UnitW));
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized, to.Normalized);
        if (axis.Length() <= Vectors.Epsilon)
            axis = (MathF.Abs(from.Normalized.Y) < 0.9f ? Vector3.Up : Vector3.Right).OnPlane(from);
        return AboutAxis(axis, from.AngleTo(to));
    }

    private static float Wrapped(float radians)
    {
        var degrees = float.RadiansToDegrees(radians);
        return degrees < -1e-4f ? degrees + 360 : MathF.Max(degrees, 0);
    }
}
