using System.Diagnostics;
using System.Text;
using Corvane.Engine;
using Corvane.Harness;
using Corvane.Testing;

namespace Corvane.Benchmarks;

/// <summary>
/// What reading a server's resource list costs: a list just under the cap on an answer, read fresh and over the same list
/// installed, and refused at once to show what the answer alone costs; and a list of one very deep name. Frames go on at 60
/// a second while the list is read.
/// </summary>
public sealed class UpdateList : IScenario
{
    private const int FrameRate = 60;
    private const long GiveUpAboveBytes = 3L << 30;
    private static readonly TimeSpan GiveUpAfter = TimeSpan.FromMinutes(2);

    public void Run(TextWriter report)
    {
        var nearTheCap = NearTheCap();
        var deep = string.Concat(Enumerable.Repeat("/d", 60_000)) + "/x.ab|0123456789abcdef0123456789abcdef|1\n";
        report.WriteLine("| list | size | outcome | time | frames | longest frame | resident growth |");
        report.WriteLine("|---|---|---|---|---|---|---|");
        foreach (var (title, list, isInstalled) in new[]
        {
            ($"{Lines(nearTheCap):N0} lines", nearTheCap, false),
            ($"{Lines(nearTheCap):N0} lines, installed", nearTheCap, true),
            ("the same, its first line malformed", "/|aa|1\n" + nearTheCap[(nearTheCap.IndexOf('\n') + 1)..], false),
            ("one name 60,000 folders deep", deep, false),
        })
        {
            report.WriteLine($"| {title} | {Encoding.UTF8.GetByteCount(list) / 1048576.0:F1} MiB | {Read(list, isInstalled)} |");
            report.Flush();
        }
    }

    /// <summary>Names in a few hundred folders, as a large root would have them, up to a little under the 64 MiB cap.</summary>
    private static string NearTheCap()
    {
        var list = new StringBuilder();
        for (var i = 0; list.Length < WebRequest.DefaultMaxAnswerBytes - 100; i++)
            list.Append($"/f{i / 4096:x3}/{i:x6}|{i:x32}|{i % 1000}\n");
        return list.ToString();
    }

    private static int Lines(string list) => list.Count(character => character == '\n');

    private static string Read(string list, bool isInstalled)
    {
        using var server = new LoopbackWebServer(request => request.Path == "/files.txt" ? new(list) : new("no such file", 404));
        using var client = new ClientTest(configure: options => options with { Platform = Platform.Desktop });
        if (isInstalled)
        {
            Directory.CreateDirectory(ClientTest.Game.WriteFilesPath);
            File.WriteAllText(ClientTest.Game.WriteFilesPath + "/files.txt", list);
        }

        Holdings.CollectGarbage(client.Lua);
        var before = Resident("VmRSS");
        File.WriteAllText("/proc/self/clear_refs", "5");
        var watching = new Watch();

        var (elapsed, frames, longest) = (Stopwatch.StartNew(), 0, TimeSpan.Zero);
        client.Run($$"""
            outcome = nil
            GameUtil.CheckVersion("v2")
            GameUtil.GetUpdateInfo("{{server.Url}}", false, function(isError, total)
                outcome = tostring(isError) .. " " .. total
            end)
            """);
        while (client.Evaluate<string?>("outcome") is null)
        {
            var frame = Stopwatch.StartNew();
            client.Step(seconds: 1.0 / FrameRate);
            (frames, longest) = (frames + 1, TimeSpan.FromTicks(Math.Max(longest.Ticks, frame.Elapsed.Ticks)));
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, (double)frames / FrameRate - elapsed.Elapsed.TotalSeconds)));
        }

        watching.Stop();
        var outcome = client.Evaluate<string>("outcome");
        return $"{outcome} | {elapsed.Elapsed.TotalSeconds:F2} s | {frames} | {longest.TotalMilliseconds:F0} ms "
            + $"| {(Resident("VmHWM") - before) / 1e6:F0} MB";
    }

    /// <summary>A figure of /proc/self/status, in bytes.</summary>
    private static long Resident(string figure) => 1024 * long.Parse(File.ReadLines("/proc/self/status")
        .First(line => line.StartsWith(figure + ":", StringComparison.Ordinal))
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);

    /// <summary>Stops the run when a list takes far more than any should, since the main thread may never come back.</summary>
    private sealed class Watch
    {
        private volatile bool isStopped;

        public Watch()
        {
            var since = Stopwatch.StartNew();
            new Thread(() =>
            {
                for (; !isStopped; Thread.Sleep(50))
                {
                    if (Resident("VmRSS") < GiveUpAboveBytes && since.Elapsed < GiveUpAfter)
                        continue;
                    var resident = Resident("VmRSS") / 1e6;
                    Console.WriteLine($"| stopped: {resident:F0} MB resident after {since.Elapsed.TotalSeconds:F1} s |");
                    Environment.Exit(1);
                }
            })
            { IsBackground = true }.Start();
        }

        public void Stop() => isStopped = true;
    }
}
