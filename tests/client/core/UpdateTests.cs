/*
 * Drives the client's update from script calls against a loopback web server, from reading the
 * list to the restart that runs the new version. A test usually releases the packaged files, reads
 * the server's list, downloads what is pending and then restarts or relaunches. The helpers at the
 * end wrap these steps and turn script callbacks into strings such as "true 123". Faults are
 * injected by replacing the tamper function, which sees each answer before it is sent, or by
 * putting files and folders in the way on disk.
 */
using System.Security.Cryptography;
using System.Text;
using Answer = Corvane.Testing.LoopbackWebServer.Answer;

namespace Corvane.Client.Tests;

public sealed class UpdateTests : ClientTest
{
    /// <summary>
    /// Names as the resource list writes them, with a leading slash. The second has a space and a
    /// number sign, so its request only succeeds if the address is escaped properly.
    /// </summary>
    private const string Scripts = "/luas.ab";
    private const string Notes = "/res/notes #1.ab";

    private readonly LoopbackWebServer server;
    private Func<string, Answer, Answer> tamper = (_, answer) => answer;

    /// <summary>
    /// The package holds version 1 and the server version 2, so a test starts one update behind
    /// unless it publishes something else.
    /// </summary>
    public UpdateTests() : base(Version(1), options => options with
    {
        Platform = Platform.Desktop,
        Settings = new() { [WebRequest.StallSetting] = "1" },
    })
    {
        Version(2).PackInto(Folder["server"]);
        // The lambda reads the tamper field at each request, so a test can replace the function
        // while the server runs.
        server = new(request => tamper(request.Path, LoopbackWebServer.FileOf(Folder["server"], request)));
    }

    /// <summary>
    /// Requests for the list are left out and the rest sorted, so arrival order is lost, but a file
    /// asked for twice appears twice.
    /// </summary>
    private string[] Fetched => [.. server.Requests.Select(request => request.Path).Where(path => path != "/files.txt").Order()];

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void An_update_fetches_only_what_changed_and_the_new_scripts_run_after_a_restart()
    {
        Assert.Equal("true", Release());
        var pending = SizeOnServer(Scripts) + SizeOnServer(Notes);
        // False means that an update is pending, and the number is the bytes to fetch.
        Assert.Equal($"false {pending}", ReadList());

        Assert.Equal($"true {pending}", Download());
        Assert.Equal([Scripts, Notes], Fetched);
        Assert.Equal(File.ReadAllText(Folder["server/files.txt"]), File.ReadAllText(Game.WriteFilesPath + "/files.txt"));
        Assert.False(Directory.Exists(Game.WriteFilesPathTemp));
        // The new files are installed by now, but the running scripts were loaded before and stay
        // at version 1 until the restart.
        Assert.Equal(1, Evaluate<int>("version"));

        Restart();
        Assert.Equal([2.0, "v2", false], Run("return version, GameUtil.GetVersion(), GameUtil.IsFirstRunApp()"));
        Assert.Equal("-1 0", Await("GameUtil.CheckStreamingPackage(finish)"));
        Assert.Equal("false 0", ReadList());
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// The code tells the kind of failure reported to the progress function: 2 for a transfer that
    /// breaks off or stalls, 3 for a bad status, 4 for contents that do not match the list.
    /// </summary>
    [Theory]
    [InlineData("cut", 2)]
    [InlineData("stall", 2)]
    [InlineData("404", 3)]
    [InlineData("880", 3)]
    [InlineData("short", 4)]
    [InlineData("long", 4)]
    [InlineData("corrupt", 4)]
    public void A_file_that_fails_twice_leaves_the_installation_intact_and_is_all_that_the_next_attempt_fetches(
        string fault, int code)
    {
        Release();
        var installed = Snapshot(Game.WriteFilesPath);
        // The reversed body keeps its length, so only the hash can expose it, whereas the short
        // and long bodies are each one byte off.
        tamper = (path, answer) => path != Scripts ? answer : fault switch
        {
            "cut" => answer with { SentBytes = 100 },
            "stall" => answer with { SentBytes = 100, Stalls = true },
            "short" => new(answer.Body[..^1]),
            "long" => new([.. answer.Body, 0]),
            "corrupt" => new([.. answer.Body.Reverse()]),
            _ => answer with { Status = int.Parse(fault) },
        };
        ReadList();

        Assert.Equal($"false {SizeOnServer(Notes)}", Download());
        // The scripts are asked for once in the first pass and once in the retry pass. The notes
        // arrive the first time and are not fetched again.
        Assert.Equal([Scripts, Scripts, Notes], Fetched);
        Assert.True(Evaluate<bool>($"codes[{code}]"));
        Assert.Equal(installed, Snapshot(Game.WriteFilesPath));
        // The good file stays in the temporary folder beside its list, which is why the attempt
        // after the relaunch has only the scripts left to fetch.
        Assert.Equal(["files.txt", "res/notes #1.ab"], Snapshot(Game.WriteFilesPathTemp).Keys.Order());

        Relaunch();
        Assert.Equal(1, Evaluate<int>("version"));
        tamper = (_, answer) => answer;
        server.ForgetRequests();
        Assert.Equal($"false {SizeOnServer(Scripts)}", ReadList());
        Assert.StartsWith("true", Download());
        Assert.Equal([Scripts], Fetched);
    }

    [Fact]
    public void A_server_that_falls_silent_ends_the_download_after_one_stall_in_each_pass_and_the_next_attempt_resumes()
    {
        InstallVersion(1, "/a.txt");
        Publish(2, "/b.txt");
        var pending = new[] { Scripts, Notes, "/b.txt" };
        // The list still gets through, while the other answers stall before their first byte, so
        // the progress sum stays at 0.
        tamper = (path, answer) => path == "/files.txt" ? answer : answer with { SentBytes = 0, Stalls = true };
        ReadList();
        server.ForgetRequests();

        Assert.Equal("false 0", Download());
        // Three files are pending, and each of the two passes asks for two of them and gives up on
        // the third: four requests and two log lines about one file.
        Assert.Equal(4, Fetched.Length);
        Assert.Equal(2, Log.Errors.Count(error => error == $"{server.Url} stopped answering, so 1 more file was not asked for."));
        Assert.Equal((1, "version 1"), (Evaluate<int>("version"), Note()));

        tamper = (_, answer) => answer;
        server.ForgetRequests();
        ReadList();
        Assert.StartsWith("true", Download());
        Assert.Equal(pending.Order(), Fetched);
        Restart();
        Assert.Equal((2, "version 2"), (Evaluate<int>("version"), Note()));
    }

    [Fact]
    public void A_file_that_arrives_in_the_retry_pass_is_a_success_even_with_a_broken_progress_function()
    {
        var refusals = 1;
        // The counter only moves for the scripts, as the path is tested first. Their first request
        // sees 1 and is refused, the second sees 0 and gets the file.
        tamper = (path, answer) => path == Scripts && refusals-- > 0 ? answer with { Status = 503 } : answer;
        Release();
        ReadList();

        Assert.Equal("true", Await("GameUtil.DownlondResources(function() error('bar') end, finish)"));
        Restart();
        Assert.Equal(2, Evaluate<int>("version"));
    }

    [Fact]
    public void A_download_asked_for_while_one_is_under_way_is_refused_and_leaves_that_one_to_finish()
    {
        using var serving = new ManualResetEventSlim();
        // Holds back the scripts' answer until the event is set, which keeps the first download
        // under way. If the wait times out, the file is refused with status 503 instead of hanging
        // the server.
        tamper = (path, answer) => path != Scripts || serving.Wait(Eventually.Patience) ? answer : answer with { Status = 503 };
        Release();
        ReadList();
        // Run does not wait for the callback, and the result goes into the global first so that it
        // can be polled later.
        Run("GameUtil.DownlondResources(nil, function(ok) first = ok end)");
        StepUntil(() => Fetched.Contains(Scripts));

        Assert.Equal("false", Await("GameUtil.DownlondResources(nil, finish)"));
        Assert.Contains("under way", Assert.Single(Log.Errors));

        serving.Set();
        StepUntil("first ~= nil");
        Assert.True(Evaluate<bool>("first"));
        Restart();
        Assert.Equal(2, Evaluate<int>("version"));
    }

    /// <summary>
    /// The cases are a climb out of the folder with either slash, a missing leading slash, the
    /// list's own name, a missing size, a negative size, a size one above the 32-bit maximum, a
    /// repeated name, and a name that needs another file as its folder.
    /// </summary>
    [Theory]
    [InlineData("/../escape|aa|1")]
    [InlineData("/res/..\\escape|aa|1")]
    [InlineData("escape|aa|1")]
    [InlineData("/files.txt|aa|1")]
    [InlineData("/a|aa")]
    [InlineData("/a|aa|-1")]
    [InlineData("/a|aa|2147483648")]
    [InlineData("/first|bb|2")]
    [InlineData("/first/second|bb|2")]
    public void One_bad_line_fails_the_servers_whole_list(string line)
    {
        Folder.Write("server/files.txt", $"/first|aa|1\n{line}\n");

        // A refused list counts as nothing to fetch, so the valid first line is dropped too. The
        // download that follows still reports failure and no version is stored.
        Assert.Equal("true 0", ReadList());
        Assert.Contains(line, Assert.Single(Log.Errors));
        Assert.Equal("false 0", Download());
        Assert.Empty(Fetched);
        Assert.False(SettingsStore.Contains(Game.KEY_VERSION));
    }

    [Fact]
    public void A_list_with_one_name_60000_folders_deep_is_refused_by_its_line_and_the_next_list_is_taken()
    {
        // 60,000 times two bytes, plus five for "/x.ab", makes the 120,005 bytes in the message.
        var deep = string.Concat(Enumerable.Repeat("/d", 60_000));
        Folder.Write("server/files.txt", $"/first|aa|1\n{deep}/x.ab|bb|2\n");

        Assert.Equal("true 0", ReadList());
        Assert.StartsWith("Line 2 of the resource list names a file by 120005 bytes", Assert.Single(Log.Errors));

        Folder.Write("server/files.txt", "/first|aa|1\n/d/d/d/x.ab|bb|2\n");
        Assert.Equal("false 3", ReadList());
    }

    [Fact]
    public void Totals_go_beyond_32_bits()
    {
        // Each size fits in 32 bits but the sum does not, even unsigned. The line ends are mixed,
        // with a blank line and no final break, and the list must still be read.
        Folder.Write("server/files.txt", "/a|aa|2000000000\r\n/b|bb|2000000000\n\n/c|cc|2000000000");

        Assert.Equal("false 6000000000", ReadList());
    }

    [Fact]
    public void A_release_says_when_a_file_failed_and_offers_only_that_file_again()
    {
        // A folder under the file's name makes writing that one file fail.
        Directory.CreateDirectory(Game.WriteFilesPath + Scripts);
        Assert.Equal("false", Release());

        Directory.Delete(Game.WriteFilesPath + Scripts);
        Assert.Equal("1 1", Await("GameUtil.CheckStreamingPackage(finish)"));
        Assert.Equal("true", Release());
        // Sorted on both sides, since the lines must agree but their order need not.
        Assert.Equal(
            ResourceList.ReadLines(Game.localStreamingPath + "/files.txt").Order(),
            ResourceList.ReadLines(Game.WriteFilesPath + "/files.txt").Order());
    }

    [Fact]
    public void A_restart_in_the_middle_gives_back_the_slots_and_the_release_count()
    {
        Await("GameUtil.CheckStreamingPackage(finish)");
        Run("GameUtil.ReleaseStreamingFiles(nil, nil)");
        // Read while the release is still under way, as Run returns without waiting for it.
        Assert.Equal(5, Game.currReleaseCount);
        Restart();

        tamper = (path, answer) => path == "/files.txt" ? answer : answer with { SentBytes = 10, Stalls = true };
        ReadList();
        Run("GameUtil.DownlondResources(nil, nil)");
        // Both stalled requests are still open at the restart. If it did not give back what they
        // hold, the download below could not finish.
        StepUntil(() => Fetched.Length == 2);
        Restart();

        tamper = (_, answer) => answer;
        Assert.Equal("true", Release());
        ReadList();
        Assert.StartsWith("true", Download());
    }

    [Fact]
    public void What_was_fetched_for_another_version_or_is_no_longer_listed_is_never_installed()
    {
        Release();
        foreach (var version in new[] { "old", "v2" })
        {
            Folder.Write("data/Temp/stale.ab", "x");
            // The temporary list starts with the version it was fetched for, and its last line is
            // torn as by an interrupted write. The folder is dropped for "old" and kept for "v2",
            // where the stale file must still not be installed because the new list does not name
            // it.
            Folder.Write("data/Temp/files.txt", $"{version}\r\n/stale.ab|aa|1\r\n/torn|b");
            ReadList();
            Assert.Equal(version == "v2", Directory.Exists(Game.WriteFilesPathTemp));
        }

        Assert.StartsWith("true", Download());
        Assert.False(File.Exists(Game.WriteFilesPath + "/stale.ab"));
    }

    [Fact]
    public void A_commit_that_was_cut_short_is_finished_by_the_next_start()
    {
        Release();
        ReadList();
        // A folder where the list's partial file belongs makes the commit fail after the download
        // itself has succeeded.
        Directory.CreateDirectory(Game.WriteFilesPath + "/files.txt.part");
        Assert.StartsWith("false", Download());

        Directory.Delete(Game.WriteFilesPath + "/files.txt.part");
        Relaunch();

        Assert.Equal(2, Evaluate<int>("version"));
        Assert.Equal(Snapshot(Folder["server"]), Snapshot(Game.WriteFilesPath));
    }

    [Fact]
    public void A_commit_that_cannot_be_finished_leaves_a_client_that_runs_from_its_package_and_can_update_again()
    {
        Release();
        ReadList();
        Download();
        // The truncated JSON cannot be parsed, so the relaunch cannot complete this commit and
        // falls back to version 1 from the package, although version 2 had been downloaded.
        Folder.Write("data/commit.json", "{ \"Files\": [");

        Relaunch();

        Assert.Equal(1, Evaluate<int>("version"));
        Release();
        ReadList();
        Assert.StartsWith("true", Download());
        Assert.Equal(Snapshot(Folder["server"]), Snapshot(Game.WriteFilesPath));
    }

    /// <summary>
    /// In the first case an old file stands where the new version needs a folder, in the second an
    /// old folder where it needs a file. The old one must go before the new one can be moved in.
    /// </summary>
    [Theory]
    [InlineData("/zz/x", "/zz/x/y.ab")]
    [InlineData("/zz/x/y.ab", "/zz/x")]
    public void A_file_that_the_new_list_does_not_name_gives_way_to_the_new_version(string older, string newer)
    {
        InstallVersion(1, older);
        Publish(2, newer);
        ReadList();

        Assert.StartsWith("true", Download());
        Restart();

        Assert.Equal((2, "version 2"), (Evaluate<int>("version"), Note()));
        Assert.Equal(Snapshot(Folder["server"]), Snapshot(Game.WriteFilesPath));
        Assert.False(Directory.Exists(Folder["data/Replaced"]));
    }

    [Fact]
    public void A_commit_that_fails_half_way_leaves_the_old_version_whole_until_a_start_can_finish_it()
    {
        InstallVersion(1, "/zz/x");
        var installed = Snapshot(Game.WriteFilesPath);
        Publish(2, "/zz/x/y.ab");
        ReadList();

        // The list is written once every file has been moved in.
        Directory.CreateDirectory(Game.WriteFilesPath + "/files.txt.part");
        Assert.StartsWith("false", Download());
        // The files already moved in have been put back. The blocking folder does not disturb the
        // comparison, because a snapshot only holds files.
        Assert.Equal(installed, Snapshot(Game.WriteFilesPath));
        Assert.Equal("version 1", Note());

        // The obstacle is still there, so this start fails to finish the commit and must again
        // leave version 1 whole.
        Restart();
        Assert.Equal((1, "version 1"), (Evaluate<int>("version"), Note()));
        Assert.Equal(installed, Snapshot(Game.WriteFilesPath));

        Directory.Delete(Game.WriteFilesPath + "/files.txt.part");
        // Cleared so that the last assertion proves that the relaunch finishes the commit from
        // local files alone.
        server.ForgetRequests();
        Relaunch();

        Assert.Equal((2, "version 2"), (Evaluate<int>("version"), Note()));
        Assert.Equal(Snapshot(Folder["server"]), Snapshot(Game.WriteFilesPath));
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void A_list_is_never_installed_without_all_its_files()
    {
        Release();
        ReadList();

        // The package check shares its pending entries with the download, and finds none.
        Await("GameUtil.CheckStreamingPackage(finish)");

        // Having nothing pending is not enough for success: the files of the list are missing, so
        // neither the list nor its version may be stored.
        Assert.Equal("false 0", Download());
        Assert.False(SettingsStore.Contains(Game.KEY_VERSION));
    }

    /// <summary>
    /// The scripts set a global version and the bundle's note repeats the number, so a test can
    /// notice when one was updated without the other.
    /// </summary>
    private static TestContent Version(int number) => new()
    {
        ["Lua/Main.lua"] = $"version = {number} EventManager = {{ CallEvents = function() end }} function Main() end",
        ["res/Notes #1/note.txt"] = $"version {number}",
    };

    /// <summary>Installs a version from the server, as a player's earlier update did.</summary>
    private void InstallVersion(int number, string extraFile)
    {
        Publish(number, extraFile);
        Release();
        // Names the version itself, since ReadList is fixed to v2. The check must come before the
        // update info is asked for.
        Await($"GameUtil.CheckVersion('v{number}') GameUtil.GetUpdateInfo('{server.Url}', false, finish)");
        Assert.StartsWith("true", Download());
        Restart();
        Assert.Equal(number, Evaluate<int>("version"));
    }

    /// <summary>Puts a version on the server, with one more file that is not a bundle.</summary>
    private void Publish(int number, string extraFile)
    {
        // Emptied first, or an extra file from an earlier version would remain on the server and
        // spoil the snapshot comparisons.
        Directory.Delete(Folder["server"], recursive: true);
        Version(number).PackInto(Folder["server"]);
        var bytes = Encoding.UTF8.GetBytes($"{extraFile} of version {number}");
        Directory.CreateDirectory(Path.GetDirectoryName(Folder["server"] + extraFile)!);
        File.WriteAllBytes(Folder["server"] + extraFile, bytes);
        // The hash and the length must be those of the bytes just written, or the client would
        // reject the file as corrupt. The version in the text makes the hash change between
        // versions.
        var line = ResourceList.Line(extraFile, new(Convert.ToHexStringLower(MD5.HashData(bytes)), bytes.Length));
        File.AppendAllText(Folder["server/files.txt"], line);
    }

    /// <summary>The note of the bundle that the running scripts see.</summary>
    private string Note() => Await("GameUtil.LoadAssets('Notes #1', 'note', false, function(note) finish(note.Text) end, 9)");

    /// <summary>
    /// Maps relative paths to contents in Base64, so two folders are equal if they hold the same
    /// files with the same bytes. Empty folders do not show.
    /// </summary>
    private static SortedDictionary<string, string> Snapshot(string folder) => new(Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .ToDictionary(path => Path.GetRelativePath(folder, path), path => Convert.ToBase64String(File.ReadAllBytes(path))));

    private long SizeOnServer(string name) => new FileInfo(Folder["server"] + name).Length;

    private string Release()
    {
        // The check works out which files are pending, and the release then copies those, so the
        // order matters.
        Await("GameUtil.CheckStreamingPackage(finish)");
        return Await("GameUtil.ReleaseStreamingFiles(nil, finish)");
    }

    private string ReadList() => Await($"GameUtil.CheckVersion('v2') GameUtil.GetUpdateInfo('{server.Url}', false, finish)");

    /// <summary>Gives the success and the sum of the progress reports.</summary>
    private string Download() => Await("""
        local sum = 0
        codes = {}
        local function count(code, bytes) sum, codes[code] = sum + bytes, true end
        GameUtil.DownlondResources(count, function(ok) finish(ok, sum) end)
        """);

    /// <summary>Runs script code until it calls <c>finish</c>, and gives that call's arguments.</summary>
    private string Await(string source)
    {
        // The global is cleared first so that an earlier result cannot end the wait. As tostring
        // makes even false a non-empty string, the wait ends on failure too: finish(false, 12)
        // gives "false 12", and finish(true) gives "true".
        Run($"""
            outcome = nil
            local function finish(first, second) outcome = tostring(first) .. (second and " " .. second or "") end
            {source}
            """);
        StepUntil("outcome");
        return Evaluate<string>("outcome");
    }
}
