using System.Collections;

namespace Corvane.Client;

// Updating: fetching what the resource server has changed into the temporary folder.
public sealed partial class CorvaneGameManager
{
    private readonly ResourceDownload download = new();

    /// <summary>The resource server's base address.</summary>
    public string downloadUrl { get => download.BaseUrl; set => download.BaseUrl = value; }

    /// <summary>The list's name on the server and in the package.</summary>
    public string downloadFilesPath = ResourceList.FileName;

    /// <summary>The list's name in the persistent copy and the temporary folder.</summary>
    public string localFilesPath = ResourceList.FileName;

    /// <summary>The text of the server's list.</summary>
    public string filesContext { get => download.ListText; set => download.ListText = value; }

    /// <summary>The entries still to copy or to fetch.</summary>
    public Dictionary<string, DownloadInfo> DownloadFiles { get => download.Files; set => download.Files = value; }

    /// <summary>The entries whose download has failed in this pass.</summary>
    public Dictionary<string, DownloadInfo> DownloadFailList { get => download.Failures; set => download.Failures = value; }

    private string LocalListPath => WriteFilesPath + localFilesPath;

    /// <summary>
    /// Reads the server's list; calls overFunc(isError, bytes to fetch). With isAll, unchanged files count too.
    /// </summary>
    public void GetUpdateInfo(string url, bool isAll, LuaFunction? overFunc)
    {
        downloadUrl = url;
        StartTask(GetResourcesFiles(url, isAll, overFunc));
    }

    /// <summary>
    /// Fetches and installs the pending files; calls proFunc(result code, new bytes) often, then overFunc(success).
    /// </summary>
    public void DownlondResources(LuaFunction? proFunc, LuaFunction? overFunc) => StartTask(DownLoadFiles(proFunc, overFunc));

    private static void LogListFailure(WebRequest request) => LogService.LogError($"{request.Url}   {request.Result}");

    /// <summary>Runs a step that a bad list or a full disk can defeat: the task must go on to tell its script function.</summary>
    private static bool TryOnDisk(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception failure) when (failure is FormatException or IOException or UnauthorizedAccessException)
        {
            LogService.LogError(failure.Message);
            return false;
        }
    }

    private IEnumerator GetResourcesFiles(string url, bool isAll, LuaFunction? overFunc)
    {
        using var releasing = overFunc;
        using var request = new WebRequest(url + downloadFilesPath);
        yield return request.Send();

        // A list may have a million lines: it is read, and set beside the installed one, while the frames go on.
        Dictionary<string, DownloadInfo>? pending = null;
        var reading = request.Result == WebResult.Success ? Task.Run(() => ReadList(request.Text)) : null;
        if (reading is null)
        {
            LogListFailure(request);
        }
        else
        {
            yield return reading;
            Task<Dictionary<string, DownloadInfo>>? planning = null;
            if (TryOnDisk(() => planning = PlanUpdate(reading.GetAwaiter().GetResult().Listed, isAll)))
            {
                yield return planning;
                TryOnDisk(() => pending = planning!.GetAwaiter().GetResult());
            }
        }

        if (pending is not null)
        {
            DownloadFiles = pending;
            filesContext = reading!.Result.Text;
            LogService.Log(filesContext);
        }

        // A double is exact far beyond any download, and scripts get it as a number.
        overFunc?.Call(pending is null, pending?.Values.Sum(info => (double)info.lens) ?? 0);
    }

    private static (string Text, Dictionary<string, DownloadInfo> Listed) ReadList(string text) =>
        (text, ResourceList.Parse(text));

    /// <summary>Makes ready to fetch for that list; the files that it needs are found off the main thread.</summary>
    private Task<Dictionary<string, DownloadInfo>> PlanUpdate(Dictionary<string, DownloadInfo> listed, bool isAll)
    {
        SettleInterruptedCommit();
        CheckTempRes(newResVersion);
        var fetched = DownloadTempFiles.ToArray();
        var installed = isAll ? null : LocalListPath;
        return Task.Run(() => ResourceDownload.Plan(listed, installed is null ? [] : ResourceList.ReadOwn(installed), fetched));
    }

    private IEnumerator DownLoadFiles(LuaFunction? proFunc, LuaFunction? overFunc)
    {
        using LuaFunction? releasingProgress = proFunc, releasingOver = overFunc;
        var success = false;
        if (download.IsDownloading)
        {
            LogService.LogError("A download is under way already.");
        }
        else if (string.IsNullOrWhiteSpace(filesContext))
        {
            // Committing now would turn the asset root to a persistent copy that may hold nothing.
            LogService.LogError("There is no server list to download by: call GetUpdateInfo first.");
        }
        else if (TryOnDisk(() => InitTempRess(newResVersion)))
        {
            yield return download.Fetch(this, name => WriteFilesPathTemp + name, proFunc);
            success = DownloadFailList.Count == 0 && TryOnDisk(Commit);
        }

        yield return null;
        overFunc?.Call(success);
    }

    /// <summary>What a resource list says of one file: its MD5 as text and its size in bytes.</summary>
    public readonly record struct DownloadInfo(string md5, int lens);
}
