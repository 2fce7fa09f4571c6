namespace Corvane.Almanac.Tool;

/// <summary>The times of new moons, from the series of Meeus.</summary>
internal static class Moon
{
    public const double LunationsPerYear = 12.36827;

    /// <summary>Amplitudes in days, with the multiples of the sun's and the moon's anomaly and of the moon's latitude.</summary>
    private static readonly (double Days, int Sun, int Moon, int Latitude)[] Terms =
    [
        (-0.40720, 0, 1, 0), (0.17241, 1, 0, 0), (0.01608, 0, 2, 0), (0.01039, 0, 0, 2),
        (0.00739, -1, 1, 0), (-0.00514, 1, 1, 0), (0.00208, 2, 0, 0), (-0.00111, 0, 1, -2),
        (-0.00057, 0, 1, 2), (0.00056, 1, 2, 0), (-0.00042, 0, 3, 0), (0.00042, 1, 0, 2),
        (0.00038, 1, 0, -2), (-0.00024, -1, 2, 0), (-0.00007, 2, 1, 0), (0.00004, 0, 2, -2),
        (0.00004, 3, 0, 0), (0.00003, 1, 1, -2), (0.00003, 0, 2, 2), (-0.00003, 1, 1, 2),
        (0.00003, -1, 1, 2), (-0.00002, -1, 1, -2), (-0.00002, 1, 3, 0), (0.00002, 0, 4, 0),
    ];

    /// <summary>The pull of the planets: amplitudes in days, phases in degrees, rates in degrees a lunation.</summary>
    private static readonly (double Days, double Phase, double Rate)[] PlanetTerms =
    [
        (0.000165, 251.88, 0.016321), (0.000164, 251.83, 26.651886), (0.000126, 349.42, 36.412478),
        (0.000110, 84.66, 18.206239), (0.000062, 141.74, 53.303771), (0.000060, 207.14, 2.453732),
        (0.000056, 154.84, 7.306860), (0.000047, 34.52, 27.261239), (0.000042, 207.19, 0.121824),
        (0.000040, 291.34, 1.844379), (0.000037, 161.72, 24.198154), (0.000035, 239.56, 25.513099),
        (0.000023, 331.55, 3.592518),
    ];

    /// <summary>The Julian date, in dynamical time, of a new moon counted from that of 2000-01-06.</summary>
    public static double NewMoon(int lunation)
    {
        var t = lunation / 1236.85;
        double Mean(double start, double rate, double t2, double t3 = 0, double t4 = 0) =>
            start + rate * lunation + t * t * (t2 + t * (t3 + t * t4));

        var sun = Mean(2.5534, 29.10535670, -0.0000014, -0.00000011);
        var moon = Mean(201.5643, 385.81693528, 0.0107582, 0.00001238, -0.000000058);
        var latitude = Mean(160.7108, 390.67050284, -0.0016118, -0.00000227, 0.000000011);
        var node = Mean(124.7746, -1.56375588, 0.0020672, 0.00000215);
        var eccentricity = 1 - 0.002516 * t - 0.0000074 * t * t;

        var periodic = Terms.Sum(term => term.Days
            * Math.Pow(eccentricity, Math.Abs(term.Sun))
            * Sin(term.Sun * sun + term.Moon * moon + term.Latitude * latitude));
        var planets = 0.000325 * Sin(Mean(299.77, 0.107408, -0.009173))
            + PlanetTerms.Sum(term => term.Days * Sin(term.Phase + term.Rate * lunation));
        return Mean(2_451_550.09766, 29.530588861, 0.00015437, -0.00000015, 0.00000000073)
            + periodic - 0.00017 * Sin(node) + planets;
    }

    private static double Sin(double degrees) => double.SinPi(degrees / 180);
}
