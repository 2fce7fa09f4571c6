/*
 * Lays out 1,000 cubes under one light, hands their matrices to BareRaylibLoop and times both ways
 * of drawing them in alternating turns. Allocation is measured afterwards over 100 engine frames
 * alone, so the bare loop adds nothing to it.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Harness;
using Corvane.Testing;

namespace Corvane.Benchmarks;

/// <summary>A whole frame of 1,000 like props, all in view, beside a bare Raylib loop.</summary>
public sealed class DrawingProps : IScenario
{
    public void Run(TextWriter report)
    {
        using var engine = new EngineTest();
        using var window = new TestWindow(1280, 720);
        var camera = new SceneObject().AddComponent<Camera>();
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(0, 38, -36), new Vector3(50, 0, 0));

        // The peer has neither shadows nor smoothed edges.
        Quality.Level = 1;
        var sun = new SceneObject().AddComponent<Light>();
        (sun.ShadowStrength, sun.Transform.EulerAngles) = (0, new Vector3(50, 30, 0));
        var props = Enumerable.Range(0, 1000).Select(_ => Primitives.Create(Primitive.Cube).Transform).ToList();
        // Forty columns by 25 rows, 1.7 apart: prop 41 has column 1 and row 1, so it stands at x =
        // -31.45, z = -18.7, turned 41 degrees.
        foreach (var (i, prop) in props.Index())
            (prop.Position, prop.EulerAngles) = (new Vector3(i % 40 - 19.5f, 0, i / 40 - 12) * 1.7f, new Vector3(0, i, 0));
        // The loop copies the matrices now, so the props must already be in place.
        var bare = new BareRaylibLoop(camera, props.Select(prop => prop.LocalToWorld));

        var times = FrameTimes.Of(() => engine.Step(), bare.Frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(100);
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / 100;

        report.WriteLine($"ours: {times[0]:F2} ms a frame, {window.Window.DrawCalls} draw calls, {allocated} B allocated");
        report.WriteLine($"bare Raylib: {times[1]:F2} ms a frame; ours takes {times[0] / times[1]:F2} times as long");
    }
}
