namespace Corvane.Engine;

/// <summary>A point or direction in a plane, such as on the screen.</summary>
[ScriptType("Engine", For = typeof(Vector2), Members = ["Zero", "One", "Length", "LengthSquared", "Distance", "Dot"])]
internal static class Vector2Members
{
    /// <summary>The vector with length 1; zero when it is too short to have a direction.</summary>
    public static Vector2 Normalized(Vector2 vector) => new Vector3(vector, 0).Normalized.XY;

    /// <summary>The point at a share, from 0 to 1, of the way between two others.</summary>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float amount) => Vector2.Lerp(from, to, Math.Clamp(amount, 0, 1));
}
