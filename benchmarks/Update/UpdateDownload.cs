/*
 * Times the resource update against a plain download of the same files from a loopback server, for
 * several file counts and frame rates. Each round runs Update, which drives the update from a Lua
 * script inside a fresh client, and then Plain, which uses HttpClient alone. The medians of both
 * go into one table row.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Corvane.Engine;
using Corvane.Harness;
using Corvane.Testing;

namespace Corvane.Benchmarks;

/// <summary>200 MB through the resource update, beside two parallel plain downloads that compute the same digest.</summary>
public sealed class UpdateDownload : IScenario
{
    private const int TotalBytes = 200_000_000;
    private const int Rounds = 5;

    public void Run(TextWriter report)
    {
        report.WriteLine("| files | frame rate | update | plain | ratio | allocated |\n|---|---|---|---|---|---|");
        foreach (var (files, frameRate) in new[] { (50, 1000), (50, 60), (2, 60) })
        {
            // All files share one body, so one digest fits every line of the list. With 50 files
            // each has 4,000,000 bytes; with 2, 100,000,000.
            var body = RandomNumberGenerator.GetBytes(TotalBytes / files);
            var digest = Convert.ToHexStringLower(MD5.HashData(body));
            var list = string.Concat(Enumerable.Range(0, files).Select(i => $"/{i}.ab|{digest}|{body.Length}\n"));
            using var server = new LoopbackWebServer(request => request.Path == "/files.txt" ? new(list) : new(body));

            // Alternating the two lets a slow spell of the machine touch both, and the list keeps
            // the rounds from running again for each median.
            var rounds = Enumerable.Range(0, Rounds)
                .Select(_ => (Ours: Update(server, frameRate), Plain: Plain(server, files)))
                .ToList();
            // Tuples are ordered by time first, so the allocation shown is that of the round with
            // the median time, not the median allocation.
            var (ours, allocated) = rounds.Select(round => round.Ours).Order().ElementAt(Rounds / 2);
            var plain = rounds.Select(round => round.Plain).Order().ElementAt(Rounds / 2);
            report.WriteLine($"| {files} | {frameRate} | {ours.TotalMilliseconds:F0} ms "
                + $"| {plain.TotalMilliseconds:F0} ms | {ours / plain:F2} | {allocated / 1e6:F1} MB |");
        }
    }

    private static (TimeSpan Time, long Allocated) Update(LoopbackWebServer server, int frameRate)
    {
        using var client = new ClientTest(configure: options => options with { Clock = new RealClock() });
        Application.TargetFrameRate = frameRate;
        // Started once the client exists, so its start-up is not counted. The byte count covers
        // all threads of the process, including those that answer for the server.
        var (watch, allocated) = (Stopwatch.StartNew(), GC.GetTotalAllocatedBytes());
        client.Run($"""
            GameUtil.GetUpdateInfo("{server.Url}", true, function()
                GameUtil.DownlondResources(function() end, function(ok) success = ok GameUtil.QuitGame() end)
            end)
            """);
        // Blocks until the script's last callback quits the game. That callback sets success
        // beforehand, so the value can be read afterwards.
        Application.Run();
        return client.Evaluate<bool>("success")
            ? (watch.Elapsed, GC.GetTotalAllocatedBytes() - allocated)
            : throw new InvalidOperationException(client.Log.ToString());
    }

    private static TimeSpan Plain(LoopbackWebServer server, int files)
    {
        using var folder = new TemporaryFolder();
        using var http = new HttpClient();
        var watch = Stopwatch.StartNew();
        Parallel.ForAsync(0, files, new ParallelOptions { MaxDegreeOfParallelism = 2 }, async (i, cancellation) =>
        {
            using var md5 = MD5.Create();
            await using var source = await http.GetStreamAsync($"{server.Url}/{i}.ab", cancellation);
            // A hash used as a transform passes the bytes on unchanged, so one write both stores
            // and digests them. The stream is disposed before md5, which its final block still
            // needs.
            await using var hashing = new CryptoStream(File.Create(folder[$"{i}.ab"]), md5, CryptoStreamMode.Write);
            await source.CopyToAsync(hashing, 256 * 1024, cancellation);
        }).Wait();
        return watch.Elapsed;
    }
}
