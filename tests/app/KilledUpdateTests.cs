/*
 * Runs an updating client against a local web server, kills it at a chosen moment, and checks that
 * a second start on the same data folder completes the update. Each round publishes a new version,
 * and builds on what the round before has installed. Between kill and restart, the bundles on disk
 * are compared with the digests of all published files, and the list of finished files is noted.
 * The second client must then play the new version without requesting a file on that list.
 */
using System.Diagnostics;
using System.Security.Cryptography;

namespace Corvane.App.Tests;

/// <summary>The sample's updater in the real program, which is killed again and again.</summary>
public sealed class KilledUpdateTests : IDisposable
{
    /// <summary>
    /// Each version rewrites this many data files. The script loads the one with the highest
    /// number.
    /// </summary>
    private const int ChangedFiles = 60;

    private readonly TemporaryFolder folder = new();
    private readonly LoopbackWebServer server;
    /// <summary>
    /// Digests of the files of all versions published so far. A bundle of an older version
    /// therefore passes, and a half-written one does not.
    /// </summary>
    private readonly HashSet<string> wholeFiles = [];
    private string root = "";

    /// <summary>
    /// The handler reads root at each request, so publishing a version switches the running server
    /// over to it.
    /// </summary>
    public KilledUpdateTests() => server = new(request => LoopbackWebServer.FileOf(root, request));

    private string Installed => folder["data/Corvane"];

    private string TempList => folder["data/Temp/files.txt"];

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Killed_at_any_point_the_client_starts_again_and_finishes_without_fetching_a_finished_file_twice()
    {
        // Version 1 is what the client brings along in its content folder. It is published only to
        // have its digests known; the loop moves on to version 2 before the first start.
        Publish(1);
        // The moments range from the first few requests, through 10 and 59 finished files, to the
        // commit, where files leave the Temp folder one after another.
        Func<bool>[] killPoints =
        [
            () => server.Requests.Count >= 3,
            () => Finished().Length >= 10,
            () => Finished().Length >= ChangedFiles - 1,
            () => File.Exists(folder["data/commit.json"]),
            () => server.Requests.Count >= 20,
            () => File.Exists(folder["data/commit.json"]) && !File.Exists(folder["data/Temp/luas.ab"]),
            () => File.Exists(folder["data/commit.json"]) && !File.Exists(TempList),
        ];

        foreach (var (index, isTimeToKill) in killPoints.Index())
        {
            // Index 0 gives version 2, as version 1 is the content that the client starts from.
            var version = index + 2;
            Publish(version);
            server.ForgetRequests();
            // Leaving this block disposes the client, and that is the kill.
            using (var doomed = Start())
            {
                // The commit is over in milliseconds, so this spins; should it miss, the kill comes after the update.
                var waited = Stopwatch.StartNew();
                while (!isTimeToKill() && !doomed.HasExited)
                {
                    Assert.True(waited.Elapsed < TimeSpan.FromMinutes(2), "The update is stuck.");
                    Thread.Yield();
                }
            }

            // Checked before the next start, which could otherwise mend a broken bundle unnoticed.
            Assert.All(Bundles(), path => Assert.Contains(Digest(path), wholeFiles));
            // Has to be read now, because the second client goes on working with this list. It is
            // empty if the commit has already removed it.
            var finished = Finished();
            server.ForgetRequests();

            using var client = Start();
            Assert.Equal(0, client.AwaitExit());
            Assert.Empty(client.Errors);
            // The first number comes from the script and the second from the data, so the line
            // proves that both are of the new version.
            Assert.Contains($"playing {version} with {version}", client.Output);
            Assert.Empty(server.Requests.Select(request => request.Path).Intersect(finished));
        }
    }

    private static TestContent Version(int number)
    {
        // With two dollar signs only double braces are filled in, which leaves single braces to
        // Lua.
        var content = new TestContent
        {
            ["Lua/Main.lua"] = $$"""
                EventManager = { CallEvents = function() end }

                function Main()
                    -- Scripts and data of different versions must never meet.
                    GameUtil.LoadAssets("Data/{{ChangedFiles}}", "version", false, function(data)
                        assert(data.Text == "{{number}}")
                        require("Updater").run(function() end, function()
                            print("playing {{number}} with " .. data.Text)
                            GameUtil.QuitGame()
                        end)
                    end, 9)
                end
                """,
        };
        for (var i = 1; i <= ChangedFiles; i++)
            content[$"res/Data/{i}/version.txt"] = $"{number}";
        return content;
    }

    private static string Digest(string path) => Convert.ToHexString(MD5.HashData(File.ReadAllBytes(path)));

    private void Publish(int version)
    {
        // Every version has a folder of its own. The server points at it before it is filled,
        // which works because no client runs at that time.
        root = folder[$"server{version}"];
        Version(version).PackInto(root);
        wholeFiles.UnionWith(Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Select(Digest));
    }

    /// <summary>
    /// Every start shares one data folder, so that what an earlier client has downloaded or
    /// installed is found by the next.
    /// </summary>
    private ClientProcess Start() => new(
        ["--headless", "--content", Version(1).Folder, "--data", folder["data"]],
        new() { ["CORVANE_RESOURCESERVER"] = server.Url });

    /// <summary>
    /// Either folder may be absent, and enumerating an absent one would throw.
    /// </summary>
    private string[] Bundles() => [.. new[] { Installed, folder["data/Temp"] }
        .Where(Directory.Exists)
        .SelectMany(each => Directory.EnumerateFiles(each, "*.ab", SearchOption.AllDirectories))];

    private string[] Finished()
    {
        try
        {
            // Skips the first line and keeps what stands before the first bar. ReadLines is lazy,
            // but the list is filled inside the try, so a file that vanishes meanwhile is caught
            // below and counts as nothing finished.
            return [.. File.ReadLines(TempList).Skip(1).Select(line => line.Split('|')[0])];
        }
        catch (IOException)
        {
            return [];
        }
    }
}
