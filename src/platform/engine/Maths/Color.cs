/*
 * Holds a colour as four floats and does its arithmetic by way of Vector4, so opacity is added,
 * subtracted and scaled along with the other parts. Results are not clamped here: White + White
 * has 2 in all four parts, and the conversion to Color32 brings them back into range.
 */
using System.Globalization;

namespace Corvane.Engine;

/// <summary>Red, green, blue and opacity, each from 0 to 1.</summary>
[ScriptType("Engine", AllMembers = true, AsTable = true)]
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    /// <summary>
    /// The default value skips the constructor, so opacity is 0 here and not 1.
    /// </summary>
    public static Color Clear => default;

    public static Color operator +(Color left, Color right) => From(left.ToVector() + right.ToVector());

    public static Color operator -(Color left, Color right) => From(left.ToVector() - right.ToVector());

    public static Color operator *(Color left, Color right) => From(left.ToVector() * right.ToVector());

    public static Color operator *(Color color, float factor) => From(color.ToVector() * factor);

    public static Color From(Vector4 parts) => new(parts.X, parts.Y, parts.Z, parts.W);

    public static Color Lerp(Color from, Color to, float amount) =>
        From(Vector4.Lerp(from.ToVector(), to.ToVector(), Math.Clamp(amount, 0, 1)));

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits])
            return false;

        var width = digits.Length > 4 ? 2 : 1;
        // Starting from ones leaves opacity at 1 when no digits give it: "#F80" becomes 15/15,
        // 8/15, 0 and 1.
        var parts = Vector4.One;
        for (var i = 0; i * width < digits.Length; i++)
        {
            // This style admits hex digits only, without the spaces or signs that other styles let
            // through.
            if (!byte.TryParse(digits.Slice(i * width, width), NumberStyles.AllowHexSpecifier, null, out var part))
                return false;
            parts[i] = part / (width == 2 ? 255f : 15f);
        }

        color = From(parts);
        return true;
    }

    public readonly Vector4 ToVector() => new(R, G, B, A);
}
