/*
 * Setup starts an engine with one listener and gives AudioOutput.MostVoices sources a looping
 * tone, so the timed method does nothing but step that engine. Looping matters because repeated
 * iterations share the one engine and would otherwise run out of sound.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Testing;

namespace Corvane.Benchmarks;

/// <summary>One second of 32 resampled voices, half of them positional, in 60 frames. The budget is 20 ms.</summary>
public class MixingBenchmark
{
    private EngineTest engine = null!;

    [Params(1, 2)]
    public int Channels { get; set; }

    [GlobalSetup]
    public void PlayVoices()
    {
        engine = new EngineTest();
        new SceneObject("Ears").AddComponent<AudioListener>();
        for (var i = 0; i < AudioOutput.MostVoices; i++)
        {
            var source = new SceneObject("Speaker").AddComponent<AudioSource>();
            // Each voice is pitched 10 Hz above the one before: voice 0 plays 200 Hz, voice 3
            // plays 230 Hz.
            source.Clip = Tone.Clip(hertz: 200 + 10 * i, sampleRate: 44_100, channels: Channels);
            (source.Loop, source.SpatialBlend, source.Transform.Position) = (true, i % 2, new Vector3(i - 16, 0, 5));
            source.Play();
        }
    }

    [GlobalCleanup]
    public void Stop() => engine.Dispose();

    [Benchmark]
    public void OneSecond() => engine.Step(frames: 60, seconds: 1 / 60.0);
}
