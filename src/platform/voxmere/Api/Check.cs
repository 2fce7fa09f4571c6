/*
 * Guards that throw an ArgumentException for a bad argument, and mostly hand the value back so
 * that they fit inside an expression.
 */
namespace Corvane.Voxmere;

/// <summary>Checks of the caller's arguments.</summary>
internal static class Check
{
    public static void Finite(params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
        {
            if (!float.IsFinite(value))
                throw new ArgumentException($"{value} is not a finite number");
        }
    }

    /// <summary>The value, clamped to 0..1.</summary>
    public static float Fraction(float value)
    {
        // Comes first because Math.Clamp lets NaN through. Infinity is refused too, while 1.5
        // becomes 1.
        Finite(value);
        return Math.Clamp(value, 0, 1);
    }

    /// <summary>
    /// Takes a long so that int and uint both fit unchanged: 4294967295 is refused as itself, not
    /// cast to -1.
    /// </summary>
    public static int Material(long index) => index is >= 0 and < MaterialSet.MaterialCount
        ? (int)index
        : throw new ArgumentException($"There is no material {index}; they are numbered 0 to {MaterialSet.MaterialCount - 1}");

    public static Region Upright(Region region) => region.IsEmpty ? throw new ArgumentException($"{region} is inverted") : region;

    public static T Defined<T>(T value) where T : struct, Enum =>
        Enum.IsDefined(value) ? value : throw new ArgumentException($"{value} is not a {typeof(T).Name}");
}
