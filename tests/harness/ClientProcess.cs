using System.Collections.Concurrent;
using System.Diagnostics;

namespace Corvane.Harness;

/// <summary>The real program in a process of its own.</summary>
public sealed class ClientProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly ConcurrentQueue<string> output = [];
    private readonly ConcurrentQueue<string> errors = [];
    private readonly Process process;
    private int linesAwaited;

    /// <param name="arguments">The command line.</param>
    /// <param name="environment">Variables to set, such as DISPLAY; null takes one away.</param>
    public ClientProcess(IEnumerable<string> arguments, Dictionary<string, string?>? environment = null)
    {
        var program = Path.Combine(Repository.Root, "artifacts/bin/Corvane.App/release/Corvane.App.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

        // Tests that a shell runs in the background ignore Ctrl+C, and the client would inherit that.
        var start = new ProcessStartInfo("env", ["--default-signal=INT", dotnet, program, .. arguments])
        {
            WorkingDirectory = Repository.Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? [])
            start.Environment[name] = value;

        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => Keep(output, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>The lines of standard output so far.</summary>
    public IReadOnlyList<string> Output => [.. output];

    /// <summary>The lines of standard error so far.</summary>
    public IReadOnlyList<string> Errors => [.. errors];

    /// <summary>Waits for a line of output that holds the text, after the line that was last waited for.</summary>
    public string AwaitLine(string text)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var hasExited = process.HasExited;
            if (hasExited)
                process.WaitForExit();

            foreach (var line in output.Skip(linesAwaited))
            {
                linesAwaited++;
                if (line.Contains(text, StringComparison.Ordinal))
                    return line;
            }

            if (hasExited || waited.Elapsed > Patience)
                throw new TimeoutException($"The client never said \"{text}\". It said:\n{this}");
            Thread.Sleep(10);
        }
    }

    /// <summary>Waits for the end, and gives the exit status.</summary>
    public int AwaitExit()
    {
        if (!process.WaitForExit(Patience))
            throw new TimeoutException($"The client did not end. It said:\n{this}");

        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Ends the process at once, as a crash or a power cut would.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    public override string ToString() => string.Join('\n', output.Concat(errors));

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
