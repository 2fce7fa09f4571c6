/*
 * Applies the same brush strokes to a small and a large terrain and compares the median times
 * until each one's octree is synchronised. Afterwards it counts what the main thread allocates
 * over 1000 frames in which nothing changes.
 */
using System.Diagnostics;
using Corvane.Testing;
using Corvane.Voxel;

namespace Corvane.Benchmarks;

/// <summary>
/// A brush stroke of radius 8, up to finished engine meshes, in a small and in a large volume; then an idle frame.
/// </summary>
public sealed class VoxelStroke : IScenario
{
    private const int Strokes = 300;
    private const int Ceiling = 64;

    public void Run(TextWriter report)
    {
        using var engine = new EngineTest();
        TerrainVolume small = Show(engine, 128), large = Show(engine, 512);

        List<double> inSmall = [], inLarge = [];
        for (var stroke = 0; stroke < Strokes; stroke++)
        {
            // Both volumes get the same stroke number and so the same place, where the hills are
            // alike. The engine's own step comes after both and is not timed.
            inSmall.Add(Stroke(small, stroke));
            inLarge.Add(Stroke(large, stroke));
            engine.Step();
        }
        double smallCost = inSmall.Order().ElementAt(Strokes / 2), largeCost = inLarge.Order().ElementAt(Strokes / 2);
        report.WriteLine($"Median stroke: {smallCost:F2} ms in 128×64×128, {largeCost:F2} ms in 512×64×512");
        report.WriteLine($"Large against small: {largeCost / smallCost:F2} times");

        // Lets work left over from the last strokes finish before the allocation count begins.
        engine.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(1000);
        report.WriteLine($"1000 frames of both, unchanged: {GC.GetAllocatedBytesForCurrentThread() - before} bytes allocated");
    }

    private static TerrainVolume Show(EngineTest engine, int side)
    {
        var data = Hills.Open(Hills.Store(engine.Folder[$"{side}.vdb"], side, Ceiling));
        var volume = TerrainVolume.Create(data, addRenderer: true, addCollider: false).RequireComponent<TerrainVolume>();
        engine.StepUntil(() => volume.isMeshSyncronized);
        return volume;
    }

    private static double Stroke(TerrainVolume volume, int number)
    {
        // Spreads the strokes over -48 to 47 on both axes: stroke 3 gives x = 15 - 48 = -33 and z
        // = 63 - 48 = 15. With a radius of 8 they stay inside the small volume, which spans -64 to
        // 63.
        var (x, z) = (number * 37 % 96 - 48, number * 53 % 96 - 48);
        var clock = Stopwatch.StartNew();
        TerrainVolumeEditor.GrowOrErodeTerrainVolume(volume, x, (float)Hills.HeightAt(x, z, Ceiling), z, 4, 8, 0.5f);
        // Each call does a limited number of operations, so it is repeated until it reports that
        // nothing is left. Yielding lets other threads run meanwhile.
        while (!volume.SynchronizeOctree(volume.maxSyncOperationsInPlayMode))
            Thread.Yield();
        return clock.Elapsed.TotalMilliseconds;
    }
}
