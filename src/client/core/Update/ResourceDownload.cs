using System.Collections;
using DownloadInfo = Corvane.Client.CorvaneGameManager.DownloadInfo;
using Entry = System.Collections.Generic.KeyValuePair<string, Corvane.Client.CorvaneGameManager.DownloadInfo>;

namespace Corvane.Client;

/// <summary>
/// The fetching of an update: what the server's list needs that is neither installed nor fetched already, brought through
/// the download slots, with one more try for the files that fail.
/// </summary>
internal sealed class ResourceDownload
{
    /// <summary>The resource server's base address.</summary>
    public string BaseUrl { get; set; } = "";

    /// <summary>The text of the server's list, once it has been taken up.</summary>
    public string ListText { get; set; } = "";

    /// <summary>The entries still to fetch. The release of the packaged files fills and reads the same list.</summary>
    public Dictionary<string, DownloadInfo> Files { get; set; } = [];

    /// <summary>The entries whose download has failed in this pass; each download notes its own failure here.</summary>
    public Dictionary<string, DownloadInfo> Failures { get; set; } = [];

    public bool IsDownloading { get; private set; }

    /// <summary>What a list that has been read whole needs that is neither installed nor fetched already.</summary>
    /// <param name="installed">The entries of the persistent copy.</param>
    /// <param name="fetched">The entries in the temporary folder.</param>
    public static Dictionary<string, DownloadInfo> Plan(
        Dictionary<string, DownloadInfo> listed, IEnumerable<Entry> installed, IEnumerable<Entry> fetched) =>
        listed.Without(installed.Concat(fetched));

    /// <summary>Fetches the files, and then those that failed once more.</summary>
    /// <param name="runner">Runs each file's download, so that a restart stops them with the rest.</param>
    /// <param name="placeOf">Where a file of that name is written.</param>
    public IEnumerator Fetch(Component runner, Func<string, string> placeOf, LuaFunction? proFunc)
    {
        IsDownloading = true;
        try
        {
            yield return Pass(runner, placeOf, proFunc);
            if (Failures.Count == 0)
                yield break;

            Files = new(Failures);
            yield return Pass(runner, placeOf, proFunc);
        }
        finally
        {
            IsDownloading = false;
        }
    }

    /// <summary>
    /// Starts a download for each file as a slot comes free. Once the connection has failed, the server has stopped answering
    /// or sending, and each file that is left would only wait out the same stall: those fail with it, unasked.
    /// </summary>
    private IEnumerator Pass(Component runner, Func<string, string> placeOf, LuaFunction? proFunc)
    {
        var network = CorvaneNetworkManager.sharedInstance;
        Failures.Clear();
        List<WebRequest> started = [];
        var unasked = 0;
        foreach (var (name, info) in Files.ToArray())
        {
            while (network.GetTaskLists().Count == 0 && !IsServerLost())
                yield return null;

            if (IsServerLost())
            {
                Failures[name] = info;
                unasked++;
                continue;
            }

            var request = network.GetTaskLists().Pop();
            request.Url = BaseUrl + Url.EscapePath(name);
            request.Target = new FileTarget(placeOf(name), info.lens, info.md5);
            started.Add(request);
            runner.StartTask(network.DownLoadFile(request, name, info.md5, info.lens, proFunc));
        }

        if (unasked > 0)
        {
            var files = unasked == 1 ? "file was" : "files were";
            LogService.LogError($"{BaseUrl} stopped answering, so {unasked} more {files} not asked for.");
        }

        while (!network.TaskAllOver())
            yield return null;

        bool IsServerLost() => started.Exists(request => request.Result == WebResult.ConnectionError);
    }
}
