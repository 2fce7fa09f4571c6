/*
 * Computes where the sun stands on the ecliptic, which LunisolarRules needs to tell in which
 * twelfth of it a month begins. Longitude adds up a steadily growing mean angle, a sum of periodic
 * terms and two small corrections, then folds the result into one turn. Callers that start from
 * universal time must add EarthRotation.Lag first.
 */
namespace Corvane.Almanac.Tool;

/// <summary>The sun's apparent place, from the series of Bretagnon and Simon.</summary>
internal static class Sun
{
    /// <summary>The Julian date of noon on 2000-01-01.</summary>
    public const double Epoch = 2_451_545;

    /// <summary>Amplitudes in ten-millionths of a radian, phases in degrees, rates in degrees a century.</summary>
    private static readonly (int Amplitude, double Phase, double Rate)[] Terms =
    [
        (403406, 270.54861, 0.9287892), (195207, 340.19128, 35999.1376958), (119433, 63.91854, 35999.4089666),
        (112392, 331.26220, 35998.7287385), (3891, 317.843, 71998.20261), (2819, 86.631, 71998.4403),
        (1721, 240.052, 36000.35726), (660, 310.26, 71997.4812), (350, 247.23, 32964.4678),
        (334, 260.87, -19.4410), (314, 297.82, 445267.1117), (268, 343.14, 45036.8840),
        (242, 166.79, 3.1008), (234, 81.53, 22518.4434), (158, 3.50, -19.9739),
        (132, 132.75, 65928.9345), (129, 182.95, 9038.0293), (114, 162.03, 3034.7684),
        (99, 29.8, 33718.148), (93, 266.4, 3034.448), (86, 249.2, -2280.773),
        (78, 157.6, 29929.992), (72, 257.8, 31556.493), (68, 185.1, 149.588),
        (64, 69.9, 9037.750), (46, 8.0, 107997.405), (38, 197.1, -4444.176),
        (37, 250.4, 151.771), (32, 65.3, 67555.316), (29, 162.7, 31556.080),
        (28, 341.5, -4561.540), (27, 291.6, 107996.706), (27, 98.5, 1221.655),
        (25, 146.7, 62894.167), (24, 110.0, 31437.369), (21, 5.2, 14578.298),
        (21, 342.6, -31931.757), (20, 230.9, 34777.243), (18, 256.1, 1221.999),
        (17, 45.3, 62894.511), (14, 242.9, -4442.039), (13, 115.2, 107997.909),
        (13, 151.8, 119.066), (13, 285.3, 16859.071), (12, 53.3, -4.578),
        (10, 126.6, 26895.292), (10, 205.7, -39.127), (10, 85.9, 12297.536),
        (10, 146.1, 90073.778),
    ];

    /// <summary>The ecliptic longitude, 0° to 360°, at a Julian date in dynamical time.</summary>
    public static double Longitude(double julianDate)
    {
        // Centuries of 36,525 days, negative for dates before the epoch.
        var t = (julianDate - Epoch) / 36_525;
        // The factor 1e-7 turns the sum into radians: the largest term, 403406, swings the
        // longitude by 0.0403 radians, or about 2.3°.
        var periodic = double.RadiansToDegrees(1e-7 * Terms.Sum(term => term.Amplitude * Sin(term.Phase + term.Rate * t)));
        var aberration = 0.0000974 * Sin(267.63 + 35_999.01848 * t) - 0.005575;
        var nutation = -0.004778 * Sin(124.90 - 1934.134 * t) - 0.0003667 * Sin(201.11 + 72_001.5377 * t);
        var longitude = 282.7771834 + 36_000.76953744 * t + periodic + aberration + nutation;
        // Floor rounds down for negative angles too, so -30 becomes -30 + 360 = 330, where the
        // remainder operator would leave -30.
        return longitude - 360 * Math.Floor(longitude / 360);
    }

    /// <summary>
    /// SinPi counts in half turns, so 90° is passed as 0.5 and gives 1.
    /// </summary>
    private static double Sin(double degrees) => double.SinPi(degrees / 180);
}
