using Corvane.Desktop;
using Corvane.Engine;
using Corvane.Harness;

namespace Corvane.Benchmarks;

/// <summary>
/// Half an hour with the sample, in tours of a simulated minute. The first ten follow each other, which shows what grows
/// while the scripts run; each of the other twenty begins with a restart, which shows what outlives them.
/// </summary>
public sealed class Soak : IScenario
{
    private const int Minutes = 30;
    private const int Restarts = 20;
    private const double SecondsBetweenPictures = 1;

    private double nextPicture;

    public void Run(TextWriter report)
    {
        using var window = Window.Open("Corvane");
        using var renderer = new FrameRenderer();
        using var client = new ClientTest(runsSample: true);
        Drawing.Device = renderer;
        FrameLoop.Add(FramePhase.Draw, () => DrawNowAndThen(renderer));

        report.WriteLine($"minute | restarts | {string.Join(" | ", Holdings.Gauges.Select(gauge => gauge.Name))}");
        for (var minute = 1; minute <= Minutes; minute++)
        {
            var restarts = Math.Max(0, minute - (Minutes - Restarts));
            if (restarts > 0)
                client.Restart();
            new Tour(client).Play();
            client.StepFor(Math.Max(60 * minute - client.Clock.Now, Tour.SecondsToSettle));

            if (client.Log.Errors.Count > 0)
                throw new InvalidOperationException($"Minute {minute} had errors. The console said:\n{client.Log}");
            client.Log.Clear();
            report.WriteLine($"{minute} | {restarts} | {string.Join(" | ", Holdings.Measure(client.Lua))}");
        }

        report.WriteLine($"{Time.Frame} frames in {client.Clock.Now / 60:F1} simulated minutes, without an error.");
    }

    private void DrawNowAndThen(FrameRenderer renderer)
    {
        if (Time.UnscaledElapsed < nextPicture)
            return;

        nextPicture = Time.UnscaledElapsed + SecondsBetweenPictures;
        renderer.DrawFrame(Surface.Window);
        Raylib_cs.Raylib.SwapScreenBuffer();
    }
}
