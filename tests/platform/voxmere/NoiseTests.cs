/*
 * Samples each noise along a slanted line and checks the properties that terrain relies on: a
 * bounded range, small steps and dependence on the seed. Noises maps a name to a factory that
 * takes a seed, and AlongALine turns a noise into 50,000 values. Voronoi noise has its own test,
 * because its values jump between cells by design.
 */
namespace Corvane.Voxmere.Tests;

public class NoiseTests
{
    /// <summary>
    /// Factories are stored instead of instances, so equal samples from two calls show that the
    /// seed alone decides the values.
    /// </summary>
    private static readonly Dictionary<string, Func<int, INoise>> Noises = new()
    {
        ["perlin"] = seed => new ImprovedPerlin(seed),
        ["perlin, best"] = seed => new ImprovedPerlin(seed, NoiseQuality.Best),
        ["simplex"] = seed => new SimplexNoise(seed),
        ["multi"] = seed => new MultiFractal(new SimplexNoise(seed)),
        ["hybrid"] = seed => new HybridMultiFractal(new SimplexNoise(seed)),
        ["heterogeneous"] = seed => new HeterogeneousMultiFractal(new SimplexNoise(seed)),
        ["ridged"] = seed => new RidgedMultiFractal(new SimplexNoise(seed)),
    };

    [Theory]
    [InlineData("perlin", -1.05, 1.05)]
    [InlineData("perlin, best", -1.05, 1.05)]
    [InlineData("simplex", -1, 1)]
    [InlineData("multi", 0, 4.7)]
    [InlineData("hybrid", -2, 6.5)]
    [InlineData("heterogeneous", -1.5, 6.5)]
    [InlineData("ridged", 0, 2)]
    public void Noise_is_continuous_fills_its_range_and_follows_its_seed(string name, double least, double most)
    {
        foreach (var in3D in new[] { false, true })
        {
            var values = AlongALine(Noises[name](1), in3D);

            Assert.InRange(values.Min(), least, most);
            Assert.InRange(values.Max(), least, most);
            // The values must also span a third of the range, so a constant noise fails. For
            // perlin that is more than 0.7, with steps of at most 0.042.
            Assert.True(values.Max() - values.Min() > (most - least) / 3);
            Assert.InRange(values.Zip(values.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, (most - least) / 50);
            Assert.Equal(values, AlongALine(Noises[name](1), in3D));
            Assert.NotEqual(values, AlongALine(Noises[name](2), in3D));
        }
    }

    [Fact]
    public void Voronoi_noise_is_level_within_cells_and_its_distance_term_has_no_jumps()
    {
        var cells = AlongALine(new Voronoi(new SimplexNoise(), displacement: 3), in3D: true);
        // A displacement of 0 takes away the value of each cell and leaves the distance. Its
        // largest step must be small, but not so small that the distance hardly varies.
        var distances = AlongALine(new Voronoi(new SimplexNoise(), displacement: 0, distance: true), in3D: true);

        Assert.InRange(cells.Distinct().Count(), 20, 80);
        Assert.InRange(cells.Max(Math.Abs), 1, 3);
        Assert.InRange(distances.Zip(distances.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 1e-4, 2e-3);
    }

    /// <summary>
    /// t runs from -12.5 to just under 12.5 in steps of 0.0005. The slopes and offsets keep the
    /// line from following an axis of the grid.
    /// </summary>
    private static double[] AlongALine(INoise noise, bool in3D) =>
    [
        .. Enumerable.Range(-25_000, 50_000).Select(step => step * 0.0005)
            .Select(t => in3D ? noise.GetValue(t, 0.3 - 0.7 * t, 0.37 * t) : noise.GetValue(t, 0.3 + 0.37 * t)),
    ];
}
