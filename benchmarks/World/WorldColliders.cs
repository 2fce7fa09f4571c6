using System.Diagnostics;
using System.Text;
using Corvane.Engine;
using Corvane.Packer;
using Corvane.Testing;

namespace Corvane.Benchmarks;

/// <summary>
/// A scene of N unit boxes without rigid bodies: the load of its file, its first two frames, and a frame once it rests.
/// The boxes lie in one heap, as objects given no position do, or side by side as the tiles of a floor, or side by side
/// as triggers. Each figure should grow with N no faster than N, and a frame in which nothing moves should cost next to
/// nothing.
/// </summary>
public sealed class WorldColliders : IScenario
{
    private const int RestingFrames = 20;

    private static readonly int[] Counts = [1_000, 2_000, 5_000, 10_000];

    public void Run(TextWriter report)
    {
        (string Name, Func<int, int, string> Box)[] layouts =
        [
            ("Heap", static (_, _) => """{ "name": "Box", "components": { "BoxCollider": {} } }"""),
            ("Tiles", static (index, count) => $$"""{ {{Place(index, count)}}, "components": { "BoxCollider": {} } }"""),
            ("Gates", static (index, count) =>
                $$"""{ {{Place(index, count)}}, "components": { "BoxCollider": { "IsTrigger": true } } }"""),
        ];
        foreach (var (name, box) in layouts)
        {
            foreach (var count in Counts)
            {
                var (load, first, second, resting) = Measure(count, box);
                report.WriteLine($"{name,-5} {count,6} boxes: load {load,7:F0} ms, first frames {first,7:F1} and " +
                    $"{second,7:F1} ms, a resting frame {resting,6:F3} ms");
            }
        }
    }

    private static (double Load, double First, double Second, double Resting) Measure(int count, Func<int, int, string> box)
    {
        using var engine = new EngineTest();
        Bundle.Open(WriteScene(engine.Folder, count, box));
        var start = Stopwatch.GetTimestamp();
        var load = Scenes.Load("Boxes");

        // Frames shorter than a physics step: the solver hears of the boxes in the frame that makes them, not its step.
        while (!load.IsDone)
            engine.Step(seconds: Time.PhysicsStep / 10);
        var loaded = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (load.Failure is not null || Scenes.AllObjects().Count() != count)
            throw new InvalidOperationException($"The scene did not load. {load.Failure?.Message}");

        var (first, second) = (Timed(engine), Timed(engine));
        var resting = Enumerable.Range(0, RestingFrames).Select(_ => Timed(engine)).Order().ElementAt(RestingFrames / 2);
        return (loaded, first, second, resting);
    }

    private static double Timed(EngineTest engine)
    {
        var start = Stopwatch.GetTimestamp();
        engine.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>A place on a square, touching its neighbours.</summary>
    private static string Place(int index, int count)
    {
        var side = (int)Math.Ceiling(Math.Sqrt(count));
        return $""" "name": "Box", "position": [{index % side}, 0.5, {index / side}]""";
    }

    /// <summary>A bundle with one scene of these objects.</summary>
    private static string WriteScene(TemporaryFolder folder, int count, Func<int, int, string> box)
    {
        var path = folder["boxes.ab"];
        var objects = Enumerable.Range(0, count).Select(index => box(index, count));
        var scene = Encoding.UTF8.GetBytes($$"""{ "objects": [{{string.Join(",\n", objects)}}] }""");
        File.WriteAllBytes(path, Zip.Write(BundleNames.OfScene("Boxes"), [("Boxes" + SceneAsset.Ending, scene)]));
        return path;
    }
}
