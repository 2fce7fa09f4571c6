namespace Corvane.Almanac.Tool;

/// <summary>The slowing of the Earth's spin, after Espenak and Meeus. Far ahead it is a guess, and so is the calendar.</summary>
internal static class EarthRotation
{
    /// <summary>By how many days universal time is behind dynamical time at a Julian date.</summary>
    public static double Lag(double julianDate)
    {
        var year = 2000 + (julianDate - Sun.Epoch) / 365.2425;
        var longTerm = -20 + 32 * Math.Pow((year - 1820) / 100, 2);
        var seconds = year switch
        {
            // Within ten seconds of the measured values, which is all that the date of a new moon asks for.
            < 1900 => -5,
            < 2005 => -3 + 0.65 * (year - 1900),
            < 2050 => 62.92 + 0.32217 * (year - 2000) + 0.005589 * Math.Pow(year - 2000, 2),
            < 2150 => longTerm - 0.5628 * (2150 - year),
            _ => longTerm,
        };
        return seconds / 86_400;
    }
}
