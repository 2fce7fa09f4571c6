using System.Collections;
using System.Text;

namespace Corvane.Client;

// Releasing: copying the resources that ship in the package into the persistent copy.
public sealed partial class CorvaneGameManager
{
    private const int NoReleaseDue = -1;

    /// <summary>The most packaged files that are copied at once.</summary>
    public int maxReleaseCount = 5;

    /// <summary>The packaged files that are being copied now.</summary>
    public int currReleaseCount;

    /// <summary>The packaged files that this release has finished with.</summary>
    public int releaseCount;

    // The new local list, as far as the release has come.
    private readonly StringBuilder strBuilder = new();
    private bool hasReleaseFailed;

    /// <summary>Finds the packaged files that the persistent copy lacks; calls overFunc(result code, their number).</summary>
    public void CheckStreamingPackage(LuaFunction? overFunc) => StartTask(CheckStreamingPackageRes(overFunc));

    /// <summary>Copies those files; calls proFunc(result code, files finished) for each, then overFunc(success).</summary>
    public void ReleaseStreamingFiles(LuaFunction? proFunc, LuaFunction? overFunc) =>
        StartTask(ReleaseStreamingFilesRes(proFunc, overFunc));

    private IEnumerator CheckStreamingPackageRes(LuaFunction? overFunc)
    {
        using var releasing = overFunc;
        if (!IsFristRun && !IsExceLocalRes)
        {
            overFunc?.Call(NoReleaseDue, 0);
            yield break;
        }

        using var request = new WebRequest(localStreamingPath + downloadFilesPath);
        yield return request.Send();

        var result = request.Result;
        if (result != WebResult.Success)
            LogListFailure(request);
        else if (!TryOnDisk(() => FindFilesToRelease(request.Text)))
            result = WebResult.DataProcessingError;
        overFunc?.Call((int)result, result == WebResult.Success ? DownloadFiles.Count : 0);
    }

    private void FindFilesToRelease(string packagedList)
    {
        Directory.CreateDirectory(WriteFilesPath);
        DownloadFiles = ResourceList.Parse(packagedList);
        strBuilder.Clear();
        foreach (var entry in ResourceList.ReadOwn(LocalListPath).Where(DownloadFiles.Holds))
        {
            DownloadFiles.Remove(entry.Key);
            strBuilder.Append(ResourceList.Line(entry.Key, entry.Value));
        }
    }

    private IEnumerator ReleaseStreamingFilesRes(LuaFunction? proFunc, LuaFunction? overFunc)
    {
        using LuaFunction? releasingProgress = proFunc, releasingOver = overFunc;
        (releaseCount, hasReleaseFailed) = (0, false);
        foreach (var (name, info) in DownloadFiles.ToArray())
        {
            while (currReleaseCount >= maxReleaseCount)
                yield return null;
            StartTask(LoadStreamingFile(name, info, proFunc));
        }

        while (currReleaseCount != 0)
            yield return null;

        var isListed = TryOnDisk(() => AtomicFile.WriteAllText(LocalListPath, strBuilder.ToString()));
        yield return null;
        strBuilder.Clear();
        overFunc?.Call(isListed && !hasReleaseFailed);
    }

    private IEnumerator LoadStreamingFile(string name, DownloadInfo info, LuaFunction? proFunc)
    {
        var target = new FileTarget(WriteFilesPath + name, info.lens, info.md5);
        using var request = new WebRequest(localStreamingPath + name) { Target = target };
        currReleaseCount++;
        try
        {
            yield return request.Send();
        }
        finally
        {
            currReleaseCount--;
        }

        releaseCount++;
        if (request.Result == WebResult.Success)
        {
            strBuilder.Append(ResourceList.Line(name, info));
        }
        else
        {
            hasReleaseFailed = true;
            LogService.LogError($"{request.Url}   {request.Error}");
        }

        proFunc?.Call((int)request.Result, releaseCount);
    }
}
