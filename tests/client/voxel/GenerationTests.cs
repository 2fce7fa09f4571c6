/*
 * Tests the generators that fill volumes, from single modules up to whole biomes. Settings objects
 * are turned by CreateModule into modules that compute, and most tests feed such a module fixed
 * values and compare the result with one worked out by hand. The later tests run the generators
 * over real volume data and read voxels or the ground back. The constructor fills the shared
 * VoxelTypeSet first, because modules look up their voxel types there.
 */
using Strataforge;

namespace Corvane.Voxel.Tests;

public class GenerationTests : VolumeTest
{
    /// <summary>
    /// The sample values that stand in for the generators' output. The indices in the settings
    /// below point into these arrays: value2dIndex = 1 means 4, and a 3D index of 1 means 3.
    /// </summary>
    private static readonly double[] Values2D = [10, 4, 1, 0.5], Values3D = [-1, 3];

    /// <summary>
    /// A type is chosen by its place in this list but known by its ID: index 0 gives 5, index 1
    /// gives 9 and index 2 gives 2.
    /// </summary>
    public GenerationTests() => VoxelTypeSet.Instance.Init(
        [new() { ID = 5, Name = "Some type" }, new() { ID = 9, Name = "Rock" }, new() { ID = 2, Name = "Sand" }]);

    /// <summary>
    /// The expected values hold for a height of 8. The flat combiner gives 8 - 10 = -2, negative
    /// below its surface. The two island rows differ by 3, the distance of 8 above approxMaxHeight
    /// = 5, and the 3 / 16 of the last row is the second 3D value over overhangsMaxHeight.
    /// </summary>
    public static TheoryData<SerializableFinalCombiner, double> Combiners => new()
    {
        { new BasicHeightmapCombinerSerializable { value2dIndex = 1, highestLOD = 2 }, 8 },
        { new JustFlatCombinerSerializable { height = 10 }, -2 },
        { new LazyFinalCombinerSerializable(), -1 },
        { new MultipleHeightmapsCombinerSerializable(), -7 },
        { new FloatingIslandsCombinerSerializable { perturbationValue3dIndex = 1 }, -0.28 },
        { new FloatingIslandsCombinerSerializable { perturbationValue3dIndex = 1, approxMaxHeight = 5 }, 2.72 },
        { new HeightmapWithOverhangsCombinerSerializable { heightPerturbationValue2dIndex = 1 }, -4 },
        { new HeightmapWithOverhangsCombinerSerializable { overhangsValue3dIndex = 1, overhangsMaxHeight = 16 }, -7 - 3 / 16.0 },
    };

    /// <summary>
    /// Discovery leaves the rows alone because they hold live settings objects, which a test runner
    /// cannot store as text.
    /// </summary>
    [Theory]
    [MemberData(nameof(Combiners), DisableDiscoveryEnumeration = true)]
    public void A_combiner_gives_the_value_of_its_formula_and_a_type(SerializableFinalCombiner settings, double expected)
    {
        var value = 0.0;
        VoxelType? type = null;

        settings.CreateModule().Combine(0, 8, 0, Values2D, Values3D, ref value, ref type);

        Assert.Equal(expected, value, tolerance: 1e-6);
        // The ID of the first type in the set, not its index.
        Assert.Equal(5, type!.Index);
    }

    /// <summary>
    /// The noise is Values2D[3] = 0.5, so the entry with Index 9, which allows 0.4 at most, is
    /// always out. At x = 5 the entries 1 and 2 share a weight of 4; the limit MaxX = 5 is itself
    /// allowed, and so is a draw that falls exactly on the end of the first share. At x = -1 no
    /// entry fits, which leaves the default, 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)] // a draw of 0
    [InlineData(5, 0, 5, 1)] // 25 of 100, and the first entry has a quarter of the weight
    [InlineData(2, 0, 13, 2)]
    [InlineData(0, 1, 3, 1)] // a negative draw
    [InlineData(70001, 0, 70001, 3)] // only the third entry reaches here, and only with this noise
    [InlineData(-1, 0, 0, 7)]
    public void The_weighted_choice_follows_the_position_and_the_constraints(int x, int y, int z, short biome)
    {
        var selector = new GenericBiomeSelectorSerializable
        {
            defaultBiomeIndex = 7,
            value2DIndex = 3,
            biomes =
            [
                new() { Index = 9, NoiseConstraint = true, MaxNoise = 0.4f },
                new() { Index = 1, XConstraint = true, MaxX = 5 },
                new() { Index = 2, XConstraint = true, MaxX = 5, Weight = 3 },
                new() { Index = 3, ZConstraint = true, MinZ = 99, MaxZ = 1e6f, NoiseConstraint = true, MinNoise = 0.5f },
            ],
        }.CreateModule();

        Assert.Equal(biome, selector.GetBiomeId(x, y, z, Values2D));
    }

    [Theory]
    [InlineData(10, 20, 0)]
    [InlineData(11, 21, 51 / 255.0 * 10 / 2 + 102 / 255.0 * 10 / 2)]
    [InlineData(9, 20, -1)] // before the map, the first slope goes on
    [InlineData(14, 20, 1)] // the last column
    [InlineData(10, 99, 1)]
    public void A_height_map_is_interpolated_and_is_1_from_its_last_row_and_column(double x, double z, double expected)
    {
        var picture = new Texture(3, 3);
        // The rows are 0, 51, 102, then 102, 153, 204, then 0, 51, 102 again. Six units hold three
        // pixels, so a pixel is 2 wide. The point (11, 21) lies half a pixel in on both axes and
        // gets 1 + 2 = 3, while (9, 20) lies half a pixel before the map and gets -1.
        picture.SetPixels([.. Enumerable.Range(0, 9).Select(i => new Color32((byte)(i % 3 * 51 + i / 3 * 102 % 204), 0, 0))]);
        var settings = new HeightmapGeneratorSerializable { fromX = 10, fromZ = 20, toX = 16, toZ = 26, heightScale = 10 };
        settings.heightmap = picture;

        Assert.Equal(expected, settings.CreateModule().GetValue(x, z), tolerance: 1e-5);
    }

    [Fact]
    public void Modules_place_and_scale_what_they_sample()
    {
        var ridged = new RidgedMultiFractal2DGeneratorSerializable { scale = 3, seed = 4 }.CreateModule();
        var above = new Heightmap3DGeneratorSerializable { heightmap2DValueIndex = 1, maxLevelInverse = 2 }.CreateModule();
        var cube = new SingleCube3DGeneratorSerializable { x = 1 }.CreateModule();

        // The module samples at a thousandth of the position, moved by 200: 50 becomes 200.05 and
        // 70 becomes 200.07. The scale multiplies the result.
        Assert.Equal(3 * new RidgedMultiFractal(new SimplexNoise(4)).GetValue(200.05, 200.07), ridged.GetValue(50, 70), 1e-5);
        // The height of 10 is 6 above the map's value of 4, and half of that is 3.
        Assert.Equal(3, above.GetValue(0, 10, 0, Values2D));
        // From the cube's centre at (1, 0, 0) the point is (0, 3, 4) away, a distance of 5, less
        // half the edge of the cube.
        Assert.Equal(4.5, cube.GetValue(1, 3, 4, Values2D));
    }

    /// <summary>
    /// At x = 7 the first generator gives 7. A flatness of 0.4 is under the minimum of 0.5 and
    /// leaves it so. At 0.75 the squares are 0.75 * 4 = 3 wide, and 7 belongs to the square with
    /// its middle at 6.
    /// </summary>
    [Theory]
    [InlineData(0.4, 7)]
    [InlineData(0.75, 6)] // squares of 3
    public void Flat_areas_take_their_height_from_the_middle_of_a_square(double flatness, double height)
    {
        var master = new HeightWithFlatAreas2DMasterSerializable { flatAreaMinFlatness = 0.5f, flatnessPower = 4 }.CreateModule();
        master.Init([new Slope(1, 0), new Slope(0, flatness), new Slope(2, 0)]);
        var values = new double[3];

        master.Compute2DValues(7, 0, values);

        // Only the height is taken from the middle; the third generator is still sampled at 7 and
        // gives 14.
        Assert.Equal([height, flatness, 14], values);
    }

    [Fact]
    public void A_planet_has_layers_and_a_surface_at_its_radius()
    {
        var data = VolumeData.CreateEmptyVolumeData<TerrainVolumeData>(new Region(-14, -1, -1, 14, 1, 1));

        TerrainVolumeGenerator.GeneratePlanet(data, 10, 8, 5, 2);

        // The layers go by distance from the centre: material 3 inside 2, material 2 from 2 to 5,
        // material 1 from 5 to 8 and material 0 up to the radius of 10. The voxel at the radius is
        // half full, and at 13 there is nothing.
        MaterialSet[] expected =
            [new() { weight3 = 255 }, new() { weight2 = 255 }, new() { weight1 = 255 }, new() { weight0 = 127 }, new()];
        Assert.Equal(expected, new[] { 0, 2, -7, 10, 13 }.Select(x => data.GetVoxel(x, 0, 0)));
    }

    [Fact]
    public void Biomes_become_ground_at_their_height_of_the_material_of_their_type()
    {
        // The component is not passed to GenerateBiome, which finds it by itself.
        var generator = new SceneObject().AddComponent<BiomeGenerator>();
        generator.m2DMasterSerialized = new Default2DMasterSerializable();
        generator.biomeSelectorSerialized = new AboveAndBelowBiomeSelectorSerializable { yCoordinate = 5, belowBiomeId = 1 };
        // Biome 0 lies above the border at y = 5 and biome 1 below it. Voxel types 2 and 1 are
        // places in the type set, whose IDs are 2 and 9, so y = 4 shows weight9 and y = 5 shows
        // weight2.
        generator.biomes = [Flat(voxelType: 2), Flat(voxelType: 1)];
        var data = VolumeData.CreateEmptyVolumeData<TerrainVolumeData>(new Region(0, 0, 0, 9, 19, 9));

        TerrainVolumeGenerator.GenerateBiome(data);
        Shown(data);

        Assert.Equal(12.3, GroundAt(4, 4), tolerance: 0.03);
        Assert.Equal((255, 255), (data.GetVoxel(4, 4, 4).weight9, data.GetVoxel(4, 5, 4).weight2));

        static Biome Flat(int voxelType) => new()
        {
            m3DMasterSerialized = new Default3DMasterSerializable(),
            mFinalCombinerSerialized =
                new JustFlatCombinerSerializable { height = 12.3f, voxelTypeSelector = { defaultVoxelTypeIndex = voxelType } },
        };
    }

    [Fact]
    public void Authoring_is_told_the_first_thing_that_is_missing()
    {
        var generator = new SceneObject().AddComponent<BiomeGenerator>();

        // The order of the steps is the order in which Validate looks: each step mends just the
        // problem that was named, so that the next one comes to light.
        Expect("There must be at least one biome.", () => generator.Init(clear: false));
        Expect("Biome selector is undefined.", () => generator.SetBiomeSelector(typeof(UniqueBiomeSelectorSerializable)));
        Expect("2D Master is undefined.", () => generator.Set2DMaster(typeof(Default2DMasterSerializable)));
        // Adding null leaves an undefined entry in the list, which the next step removes again.
        generator.Add2DValueGenerator(null);
        Expect("Some 2D value generator(s) is/are undefined.", () => generator.Remove2DValueGenerator(0));
        var biome = generator.biomes.Single()!;
        Expect("Final combiner is undefined in biome.", () => biome.SetFinalCombiner(typeof(LazyFinalCombinerSerializable)));
        Expect("3D Master is undefined in biome.", () => biome.Set3DMaster(typeof(Default3DMasterSerializable)));
        for (var i = 0; i < 17; i++)
            biome.Add3DValueGenerator(typeof(SingleCube3DGeneratorSerializable));
        // Seventeen modules are one too many, yet Validate accepts them; the limit is only
        // reported by InitBiomes.
        Assert.True(generator.Validate());

        var voxels = new VoxelGenerator();
        voxels.InitBiomes(generator);
        Assert.Contains("There can't be more than 16 3D Generator Modules per biome.", Log.Errors[^1]);
        // The lazy combiner passes on the first 3D value, here the cube's: a distance of 2 less
        // 0.5 gives 1.5. The type is the first of the set, with ID 5.
        Assert.Equal("[Voxel: Value=1.5, Position=0,0,0, VoxelTypeIndex=5]", voxels.GenerateValue(0, 2, 0).ToString());

        // Validate must fail with the expected message as the latest error before the mending step
        // runs.
        void Expect(string problem, Action mend)
        {
            Assert.False(generator.Validate());
            Assert.Contains(problem, Log.Errors[^1]);
            mend();
        }
    }

    /// <summary>
    /// A plane that rises along x and ignores z, so that expected heights can be worked out in the
    /// head.
    /// </summary>
    private sealed class Slope(double rise, double start) : I2DGenerator
    {
        public double GetValue(double x, double z) => start + rise * x;
    }
}
