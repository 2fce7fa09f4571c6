namespace Corvane.Foundation;

/// <summary>Rounding as people do it: in decimal, halves away from zero.</summary>
public static class varek_ExtensionsClassCSharp
{
    public static double Round(this double value, int decimals) =>
        // NaN and numbers too large for a decimal have no fraction to round.
        Math.Abs(value) < (double)decimal.MaxValue
            ? (double)Math.Round((decimal)value, decimals, MidpointRounding.AwayFromZero)
            : value;

    public static float Round(this float value, int decimals) => (float)Round((double)value, decimals);
}
