/*
 * Stores a terrain, opens it again and builds all its meshes, then sets its chunk memory, managed
 * heap and database file against the raw size.
 */
using Corvane.Testing;
using Corvane.Voxmere;

namespace Corvane.Benchmarks;

/// <summary>What a 256×128×256 terrain takes in memory and on disk, against 28 bytes a voxel.</summary>
public sealed class VoxelFootprint : IScenario
{
    /// <summary>
    /// 8,388,608 voxels of 28 bytes make about 234.9 MB, so a figure of 23.5 MB is reported as
    /// 1/10.
    /// </summary>
    private const double RawBytes = 256.0 * 128 * 256 * 28;

    public void Run(TextWriter report)
    {
        using var engine = new EngineTest();
        var path = Hills.Store(engine.Folder["hills.vdb"], 256, 128);

        // Read after the stored volume has been closed, so that building it is not counted.
        var before = GC.GetTotalMemory(forceFullCollection: true);
        Hills.BuildMeshes(Hills.Open(path));
        VoxmereC.vxGetMemoryUsage(out var chunks);

        Report("Chunks, all in memory", chunks);
        Report("Managed heap, with octree and meshes", GC.GetTotalMemory(forceFullCollection: true) - before);
        Report("Database", new FileInfo(path).Length);

        void Report(string what, long bytes) => report.WriteLine($"{what}: {bytes / 1e6:F2} MB, 1/{RawBytes / bytes:F0} of raw");
    }
}
