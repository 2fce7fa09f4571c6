/*
 * Turns a point into a voxel by running the 2D modules, the biome selector, that biome's 3D
 * modules and its final combiner, in that order, since each step may read what the earlier ones
 * left. InitBiomes must run before GenerateValue. Both value arrays are reused for each point, so
 * one instance must not serve several threads at once. The last biome's modules are kept and
 * exchanged only when the selector picks another.
 */
namespace Strataforge;

/// <summary>The modules of a <see cref="BiomeGenerator"/> at work: gives the voxel of any point.</summary>
public sealed class VoxelGenerator
{
    public const int Max2dModulesCount = 10;
    public const int Max3dModulesCount = 16;

    private readonly double[] values2D = new double[Max2dModulesCount];
    private readonly double[] values3D = new double[Max3dModulesCount];
    private IBiomeSelector biomeSelector = null!;
    private (Master3D Master, IFinalCombiner FinalCombiner)[] biomeModules = [];
    private Master2D? master2D;
    private short currentBiomeId = -1;
    private Master3D? biome3DMaster;
    private IFinalCombiner biomeFinalCombiner = null!;

    /// <summary>Makes the modules from settings that are valid.</summary>
    public void InitBiomes(BiomeGenerator biomeGenerator)
    {
        biomeSelector = biomeGenerator.biomeSelectorSerialized!.CreateModule();
        // Keeps the order of the biomes, because the selector's id is used as an index into this
        // array.
        biomeModules = [.. biomeGenerator.biomes.Select(biome => ModulesOf(biome!))];
        master2D = biomeGenerator.m2DMasterSerialized!.CreateModule();
        master2D.Init(CreateModules(biomeGenerator.m2DValuesGeneratorSerialized, Max2dModulesCount, "2D Generator Modules."));
        (currentBiomeId, biome3DMaster) = (-1, null);
    }

    public Voxel GenerateValue(double wpx, double wpy, double wpz)
    {
        if (master2D is null)
            throw new InvalidOperationException($"{nameof(InitBiomes)} has not been called.");

        master2D.Compute2DValues(wpx, wpz, values2D);
        var biomeId = biomeSelector.GetBiomeId(wpx, wpy, wpz, values2D);
        // The null test covers a selector that returns -1 at the first point: that equals
        // currentBiomeId, yet it must still reach the range check and throw.
        if (biomeId != currentBiomeId || biome3DMaster is null)
        {
            if (biomeId < 0 || biomeId >= biomeModules.Length)
                throw new InvalidOperationException($"The biome selector chose biome {biomeId}, which does not exist.");
            ((biome3DMaster, biomeFinalCombiner), currentBiomeId) = (biomeModules[biomeId], biomeId);
        }
        biome3DMaster.Compute3DValues(wpx, wpy, wpz, values2D, values3D);

        var value = 0.0;
        VoxelType? type = null;
        biomeFinalCombiner.Combine(wpx, wpy, wpz, values2D, values3D, ref value, ref type);
        // The voxel's own x, y and z are not set and stay 0.
        return new Voxel
        {
            voxelValue = value,
            VoxelTypeIndex = type?.Index ?? throw new InvalidOperationException("The final combiner gave no voxel type."),
        };
    }

    /// <summary>The same as <see cref="GenerateValue"/>; only the position in the world counts.</summary>
    public Voxel Generate(double wpx, double wpy, double wpz, int px, int py, int pz) => GenerateValue(wpx, wpy, wpz);

    private static (Master3D, IFinalCombiner) ModulesOf(Biome biome)
    {
        var master = biome.m3DMasterSerialized!.CreateModule();
        master.Init(CreateModules(biome.m3DValuesGeneratorSerialized, Max3dModulesCount, "3D Generator Modules per biome."));
        return (master, biome.mFinalCombinerSerialized!.CreateModule());
    }

    private static T[] CreateModules<T>(IReadOnlyList<ModuleConfiguration<T>?> settings, int most, string what)
    {
        // Take holds the limit even if Require returns: 12 settings with a limit of 10 give ten
        // modules.
        Authoring.Require(settings.Count <= most, $"There can't be more than {most} {what}");
        return [.. settings.Take(most).Select(each => each!.CreateModule())];
    }
}
