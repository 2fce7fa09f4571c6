using System.Diagnostics;
using System.Runtime;
using Corvane.Engine;
using Corvane.Harness;

namespace Corvane.Benchmarks;

/// <summary>
/// Restarts the sample again and again; nothing that it reports should grow for long. Code that the JIT compiles anew at
/// its optimising tier shows in the resident memory until the hot methods have all been compiled.
/// </summary>
public sealed class ScriptRestarts : IScenario
{
    private const int Restarts = 400;
    private const int ReportEvery = 40;

    public void Run(TextWriter report)
    {
        using var client = new ClientTest(runsSample: true);
        report.WriteLine(
            "restarts | script handles | objects held | open files | managed MB | native MB | compiled methods | resident MB");
        for (var restart = 1; restart <= Restarts; restart++)
        {
            client.Restart();
            client.StepUntil(() => Scenes.ActiveName == "Playground");
            client.Step(5);
            client.Log.Clear();
            if (restart == 1 || restart % ReportEvery == 0)
                report.WriteLine($"{restart} | {Measure(client.Lua)}");
        }
    }

    private static string Measure(LuaState lua)
    {
        Holdings.CollectGarbage(lua);
        using var process = Process.GetCurrentProcess();
        return $"{lua.HandleCount} | {lua.ObjectCount} | {process.HandleCount} | "
            + $"{GC.GetTotalMemory(forceFullCollection: true) / 1e6:F1} | {Holdings.AllocatedNatively() / 1e6:F0} | "
            + $"{JitInfo.GetCompiledMethodCount()} | "
            + $"{process.WorkingSet64 / 1e6:F0}";
    }
}
