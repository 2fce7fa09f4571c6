/*
 * Runs benchmarks chosen by the first argument. An exact type name runs in this process; anything
 * else is matched as part of a name, and each match runs in a child process, one after another,
 * with the highest exit code returned.
 */
using System.Diagnostics;
using System.Reflection;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Corvane.Benchmarks;

var filter = args.FirstOrDefault() ?? "";
var all = Assembly.GetExecutingAssembly().GetExportedTypes().Where(IsBenchmark).OrderBy(type => type.Name).ToList();

// Children are started with an exact name, so they take this branch and start no further
// processes.
if (all.Find(type => type.Name == filter) is { } named)
    return Run(named);

var chosen = all.FindAll(type => type.Name.Contains(filter, StringComparison.OrdinalIgnoreCase));
if (chosen.Count == 0)
{
    Console.Error.WriteLine(
        $"No benchmark is called \"{filter}\". There are: {string.Join(", ", all.Select(type => type.Name))}");
    return 2;
}

// The engine and the client are process-wide, so each benchmark gets a process of its own.
return chosen.Select(RunInChildProcess).Max();

// The test for abstract types also drops IScenario itself.
static bool IsBenchmark(Type type) =>
    !type.IsAbstract
    && (type.IsAssignableTo(typeof(IScenario)) || type.GetMethods().Any(method => method.IsDefined(typeof(BenchmarkAttribute))));

static int RunInChildProcess(Type type)
{
    using var child = Process.Start(Environment.ProcessPath!, [Assembly.GetExecutingAssembly().Location, type.Name]);
    child.WaitForExit();
    return child.ExitCode;
}

static int Run(Type type)
{
    Console.WriteLine($"## {type.Name}");
    if (type.IsAssignableTo(typeof(IScenario)))
    {
        ((IScenario)Activator.CreateInstance(type)!).Run(Console.Out);
        return 0;
    }

    var config = DefaultConfig.Instance
        .AddJob(Job.ShortRun.WithIterationCount(8).WithToolchain(InProcessEmitToolchain.Instance))
        .AddDiagnoser(MemoryDiagnoser.Default)
        .WithArtifactsPath("artifacts/benchmarks");
    var summary = BenchmarkRunner.Run(type, config);
    // A failed report gives 1, which the parent's maximum carries through to its own exit code.
    return summary.HasCriticalValidationErrors || summary.Reports.Any(report => !report.Success) ? 1 : 0;
}
