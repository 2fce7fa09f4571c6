namespace Corvane.Voxel.Tests;

/// <summary>A running engine with the voxel layer, and volumes to try things on.</summary>
public abstract class VolumeTest() : EngineTest(options => options with { Assemblies = [typeof(Volume).Assembly] })
{
    protected static readonly Region Box = new(0, 0, 0, 61, 29, 61);
    protected static readonly QuantizedColor Red = new(255, 0, 0, 255);

    public override void Dispose()
    {
        IVoxmereExtend.instance = null;
        base.Dispose();
    }

    /// <summary>
    /// Ground at the height of 10, of material 2 over material 1. It has four nodes, which meet at x and z of 31.
    /// </summary>
    protected static TerrainVolumeData Floor(string? path = null)
    {
        var data = VolumeData.CreateEmptyVolumeData<TerrainVolumeData>(Box, path);
        TerrainVolumeGenerator.GenerateFloor(data, 6, 1, 10, 2);
        return data;
    }

    protected TerrainVolume Shown(TerrainVolumeData data, bool drawn = true) =>
        Synchronized(TerrainVolume.Create(data, drawn, addCollider: true).RequireComponent<TerrainVolume>());

    protected ColoredCubesVolume Cubes(Region filled)
    {
        var data = VolumeData.CreateEmptyVolumeData<ColoredCubesVolumeData>(Box);
        foreach (var (x, y, z) in filled)
            data.SetVoxel(x, y, z, Red);
        return Synchronized(ColoredCubesVolume.Create(data, true, true).RequireComponent<ColoredCubesVolume>());
    }

    protected T Synchronized<T>(T volume) where T : Volume
    {
        Step(2);
        StepUntil(() => volume.isMeshSyncronized);
        return volume;
    }

    protected static List<T> Below<T>(Volume volume) where T : class => [.. volume.SceneObject.FindComponentsBelow<T>()];

    /// <summary>The height at which a falling thing would land; NaN if it would not.</summary>
    protected static float GroundAt(float x, float z) => Physics.CastRay(new(x, 200, z), -Vector3.UnitY)?.Point.Y ?? float.NaN;
}
