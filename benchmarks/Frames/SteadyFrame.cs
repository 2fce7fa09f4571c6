/*
 * Times one engine step over a scene whose objects each carry a Drifter, which writes a new
 * position every frame.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Testing;

namespace Corvane.Benchmarks;

/// <summary>A frame in which every object has a component that moves it.</summary>
public class SteadyFrame
{
    private EngineTest engine = null!;

    [Params(5_000, 10_000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Populate()
    {
        engine = new EngineTest();
        for (var i = 0; i < Objects; i++)
            new SceneObject().AddComponent<Drifter>();
        // Takes the first step after creation outside the timing.
        engine.Step();
    }

    [GlobalCleanup]
    public void Stop() => engine.Dispose();

    [Benchmark]
    public void Frame() => engine.Step();

    private sealed class Drifter : Component
    {
        /// <summary>
        /// Moves one unit a second along X, whatever the frame rate.
        /// </summary>
        protected override void OnFrame() => Transform.Position += Vector3.UnitX * Time.Delta;
    }
}
