/*
 * Rebuilds every mesh of one stored terrain, in turn with one thread and with as many as there are
 * cores, and reports the best round of each.
 */
using System.Diagnostics;
using Corvane.Testing;
using Corvane.Voxel;
using Corvane.Voxmere;

namespace Corvane.Benchmarks;

/// <summary>Meshing all of a 512×64×512 terrain on one thread and on every core.</summary>
public sealed class VoxelMeshing : IScenario
{
    private const int Rounds = 7;

    public void Run(TextWriter report)
    {
        using var engine = new EngineTest();
        var data = Hills.Open(Hills.Store(engine.Folder["hills.vdb"], 512, 64));
        var cores = Environment.ProcessorCount;

        var rounds = Enumerable.Range(0, Rounds).Select(_ => (One: Remesh(data, 1), All: Remesh(data, cores))).ToList();

        // Tuples compare by total time first, so the caller's share below belongs to the fastest
        // round.
        var (onOne, _) = rounds.Min(round => round.One);
        var (onAll, onCaller) = rounds.Min(round => round.All);
        report.WriteLine($"Best of {Rounds}: {onOne:F0} ms on one thread, {onAll:F0} ms on {cores}");
        report.WriteLine($"Speed-up: {onOne / onAll:F1} times; the calling thread worked for {onCaller:F0} ms of it");
    }

    private static (double Total, double OnCaller) Remesh(VolumeData data, int threads)
    {
        VoxmereDLL.Validate(VoxmereC.vxSetMeshThreadCount(threads));
        var (lower, upper) = (data.enclosingRegion.lowerCorner, data.enclosingRegion.upperCorner);
        // Marks the whole region, both corners included, so that each round has every mesh to
        // build again; otherwise later rounds would find nothing to do. The clock starts after
        // this.
        VoxmereDLL.MarkAsModified(data.VolumeHandle!.Value, lower.x, lower.y, lower.z, upper.x, upper.y, upper.z);
        var clock = Stopwatch.StartNew();
        var onCaller = Hills.BuildMeshes(data);
        return (clock.Elapsed.TotalMilliseconds, onCaller.TotalMilliseconds);
    }
}
