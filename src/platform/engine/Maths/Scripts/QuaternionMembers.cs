namespace Corvane.Engine;

/// <summary>A rotation. <c>a * b</c> turns by b and then by a; <c>rotation * vector</c> turns the vector.</summary>
[ScriptType("Engine", For = typeof(Quaternion), Members = ["Identity", "Inverse"])]
internal static class QuaternionMembers
{
    /// <summary>The rotation by these angles in degrees, applied about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) => Rotations.Euler(x, y, z);

    public static Quaternion Euler(Vector3 angles) => Rotations.Euler(angles);

    /// <summary>The angles, in degrees, that <c>Euler</c> turns into this rotation.</summary>
    public static Vector3 ToEuler(Quaternion rotation) => Rotations.ToEuler(rotation);

    public static Quaternion AboutAxis(Vector3 axis, float degrees) => Rotations.AboutAxis(axis, degrees);

    /// <summary>The rotation whose forward is this direction.</summary>
    public static Quaternion LookAlong(Vector3 direction, Vector3? up = null) => Rotations.LookAlong(direction, up ?? Vector3.Up);

    /// <summary>The shortest rotation that turns one direction into another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to) => Rotations.Between(from, to);

    /// <summary>The rotation at a share, from 0 to 1, of the way between two others.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float amount) =>
        Quaternion.Slerp(from, to, Math.Clamp(amount, 0, 1));

    [ScriptMember("__mul")]
    public static Quaternion Combine(Quaternion second, Quaternion first) => second * first;

    [ScriptMember("__mul")]
    public static Vector3 Turn(Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);
}
