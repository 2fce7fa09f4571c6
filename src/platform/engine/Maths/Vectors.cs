namespace Corvane.Engine;

/// <summary>What System.Numerics lacks for a left-handed world: x right, y up, z forward.</summary>
public static class Vectors
{
    /// <summary>Shorter vectors have no direction.</summary>
    public const float Epsilon = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Left => -Vector3.UnitX;

        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Down => -Vector3.UnitY;

        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 Back => -Vector3.UnitZ;

        public bool IsAllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The direction at length 1, or zero when there is none.</summary>
        public Vector3 Normalized => vector.Length() is var length and > Epsilon ? vector / length : Vector3.Zero;

        /// <summary>The vector without its part along the normal.</summary>
        public Vector3 OnPlane(Vector3 normal) => normal.LengthSquared() is var square and > Epsilon * Epsilon
            ? vector - normal * (Vector3.Dot(vector, normal) / square)
            : vector;

        /// <summary>The angle to another vector in degrees; 0 when either has no direction.</summary>
        public float AngleTo(Vector3 other) => vector.Length() * other.Length() is var lengths and >= 1e-15f
            ? float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(vector, other) / lengths, -1, 1)))
            : 0;
    }
}
