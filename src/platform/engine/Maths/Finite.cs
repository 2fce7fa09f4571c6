/*
 * Guards property setters against numbers that are not finite or lie out of range. Each check
 * hands back the value to store or throws an ArgumentException, so a setter can check and assign
 * in one expression. Rotation may return a different value from the one given, since it
 * normalises.
 */
using System.Runtime.CompilerServices;

namespace Corvane.Engine;

/// <summary>Checks for setters: one NaN let in would spread to everything that it touches.</summary>
public static class Finite
{
    /// <summary>
    /// The compiler fills in the caller's name, so a call in the setter of FontSize reports
    /// "FontSize".
    /// </summary>
    public static float Check(float value, [CallerMemberName] string name = "") =>
        float.IsFinite(value) ? value : throw Refusal(name, value);

    public static Vector2 Check(Vector2 value, [CallerMemberName] string name = "") =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) ? value : throw Refusal(name, value);

    public static Vector3 Check(Vector3 value, [CallerMemberName] string name = "") =>
        value.IsAllFinite ? value : throw Refusal(name, value);

    /// <summary>
    /// The name is passed on, or the inner check would report "Positive". That check comes first
    /// because infinity is also above 0.
    /// </summary>
    public static float Positive(float value, [CallerMemberName] string name = "") =>
        Check(value, name) > 0 ? value : throw new ArgumentException($"{name} must be above 0, not {value}.");

    public static float NotNegative(float value, [CallerMemberName] string name = "") =>
        Check(value, name) >= 0 ? value : throw new ArgumentException($"{name} must be 0 or more, not {value}.");

    public static float Within(float value, float least, float most, [CallerMemberName] string name = "") =>
        Check(value, name) >= least && value <= most
            ? value
            : throw new ArgumentException(FormattableString.Invariant($"{name} must be from {least} to {most}, not {value}."));

    /// <summary>The rotation, normalised; all zeros count as no rotation.</summary>
    public static Quaternion Rotation(Quaternion value, [CallerMemberName] string name = "") => value.LengthSquared() switch
    {
        var square when !float.IsFinite(square) => throw Refusal(name, value),
        < 1e-12f => Quaternion.Identity,
        > 0.999999f and < 1.000001f => value,
        _ => Quaternion.Normalize(value),
    };

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in throw
    /// expressions.
    /// </summary>
    private static ArgumentException Refusal(string name, object value) => new($"{name} must be finite, not {value}.");
}
