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

        var bytes = 0L;
        var isRead = request.Result == WebResult.Success && TryOnDisk(() => bytes = GetUpdateFilesCount(request.Text, isAll));
        if (isRead)
        {
            filesContext = request.Text;
            LogService.Log(filesContext);
        }
        else if (request.Result != WebResult.Success)
        {
            LogListFailure(request);
        }

        // A double is exact far beyond any download, and scripts get it as a number.
        overFunc?.Call(!isRead, (double)bytes);
    }

    private long GetUpdateFilesCount(string newText, bool isAll)
    {
        var listed = ResourceList.Parse(newText);
        SettleInterruptedCommit();
        CheckTempRes(newResVersion);
        var installed = isAll ? [] : ResourceList.ReadOwn(LocalListPath);
        return download.Plan(listed, installed, DownloadTempFiles);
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
