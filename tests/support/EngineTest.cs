using System.Diagnostics;

namespace Corvane.Testing;

/// <summary>A running engine on a manual clock, for one test or benchmark. Derive from it, or make one and dispose it.
/// A derived class makes its scene objects in its constructor: its field initialisers run before the engine starts.</summary>
public class EngineTest : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <param name="configure">Changes the options that the engine is started with.</param>
    public EngineTest(Func<EngineOptions, EngineOptions>? configure = null)
    {
        var options = new EngineOptions { PrivateData = Folder["data"], Clock = Clock, Assemblies = [GetType().Assembly] };
        Options = configure?.Invoke(options) ?? options;
        EngineConsole.Enabled = true;
        Application.Start(Options);
    }

    public TemporaryFolder Folder { get; } = new();

    public ConsoleCapture Log { get; } = new();

    public ManualClock Clock { get; } = new();

    public EngineOptions Options { get; }

    /// <summary>Runs frames; by default each is as long as a physics step, and so holds exactly one.</summary>
    public void Step(int frames = 1, double seconds = Time.PhysicsStep)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(seconds);
            FrameLoop.RunFrame();
        }
    }

    /// <summary>Runs frames for that much simulated time.</summary>
    public void StepFor(double seconds) => Step((int)Math.Round(seconds / Time.PhysicsStep));

    /// <summary>Runs frames until the condition holds, leaving real time for threads and sockets to do their part.</summary>
    public void StepUntil(Func<bool> condition, double secondsPerFrame = Time.PhysicsStep)
    {
        var waited = Stopwatch.StartNew();
        for (var frame = 0; !condition(); frame++)
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"The condition never held. The console said:\n{Log}");

            Step(seconds: secondsPerFrame);
            if (frame > 3)
                Thread.Sleep(1);
        }
    }

    /// <summary>Stops the engine and starts it again with the same private data, as a new run of the program would.</summary>
    public virtual void Relaunch()
    {
        Application.Stop();
        Application.Start(Options);
    }

    public virtual void Dispose()
    {
        Application.Stop();
        Log.Dispose();
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
