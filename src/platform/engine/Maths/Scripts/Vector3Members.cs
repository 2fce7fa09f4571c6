namespace Corvane.Engine;

/// <summary>A point or direction in space: x is right, y is up, z is forward.</summary>
[ScriptType("Engine", For = typeof(Vector3), Members = ["Zero", "One", "Length", "LengthSquared", "Distance", "Dot", "Cross"])]
internal static class Vector3Members
{
    public static Vector3 Right => Vector3.Right;

    public static Vector3 Left => Vector3.Left;

    public static Vector3 Up => Vector3.Up;

    public static Vector3 Down => Vector3.Down;

    public static Vector3 Forward => Vector3.Forward;

    public static Vector3 Back => Vector3.Back;

    /// <summary>The vector with length 1; zero when it is too short to have a direction.</summary>
    public static Vector3 Normalized(Vector3 vector) => vector.Normalized;

    /// <summary>The part of the vector that lies in the plane with this normal.</summary>
    public static Vector3 OnPlane(Vector3 vector, Vector3 normal) => vector.OnPlane(normal);

    /// <summary>The angle between two directions, in degrees.</summary>
    public static float AngleTo(Vector3 vector, Vector3 other) => vector.AngleTo(other);

    /// <summary>The point at a share, from 0 to 1, of the way between two others.</summary>
    public static Vector3 Lerp(Vector3 from, Vector3 to, float amount) => Vector3.Lerp(from, to, Math.Clamp(amount, 0, 1));
}
