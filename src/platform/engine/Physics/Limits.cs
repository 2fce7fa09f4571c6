namespace Corvane.Engine;

/// <summary>What the solver can take: beyond these, finite values would still overflow into NaN or divide by zero.</summary>
internal static class Limits
{
    public const float Reach = 1e7f;

    public static Vector3 Position(Vector3 value) => Within(value, Reach);

    public static Vector3 Velocity(Vector3 value) => Within(value, 1000);

    public static Vector3 Spin(Vector3 value) => Within(value, 100);

    public static Vector3 Force(Vector3 value) => Within(value, 1e12f);

    public static float Force(float value) => Math.Clamp(value, -1e12f, 1e12f);

    public static float Mass(float value) => Math.Clamp(value, 1e-4f, 1e9f);

    public static float Size(float value) => Math.Clamp(MathF.Abs(value), 1e-3f, 1e5f);

    public static Vector3 Size(Vector3 value) => new(Size(value.X), Size(value.Y), Size(value.Z));

    private static Vector3 Within(Vector3 value, float limit) => Vector3.Clamp(value, new Vector3(-limit), new Vector3(limit));
}
