/*
 * Enters the playground once and times one client step at each quality level, so the levels are
 * compared in the same running scene.
 */
using Corvane.Engine;
using Corvane.Harness;

namespace Corvane.Benchmarks;

/// <summary>The sample's playground at 1280 by 720, at each quality level.</summary>
public sealed class DrawingPlayground : IScenario
{
    public void Run(TextWriter report)
    {
        using var client = Enter();
        using var window = new TestWindow(1280, 720);
        // FrameTimes switches between the actions and runs each once untimed per turn, which keeps
        // the change of level out of the figures.
        var times = FrameTimes.Of([.. Quality.Levels.Select<QualityLevel, Action>((_, level) => () =>
        {
            Quality.Level = level;
            client.Step();
        })]);

        foreach (var (level, time) in Quality.Levels.Zip(times))
            report.WriteLine($"{level.Name}: {time:F1} ms a frame, {1000 / time:F0} frames/s");
    }

    internal static ClientTest Enter()
    {
        var client = new ClientTest(runsSample: true);
        client.StepUntil(() => Scenes.ActiveName == "Playground");
        client.StepFor(3);
        return client;
    }
}
