using System.Collections;

namespace Corvane.Client;

public sealed partial class CorvaneNetworkManager
{
    /// <summary>The number of resource files that are downloaded at once.</summary>
    public const int stackCount = 2;

    private readonly Stack<WebRequest> taskLists = new(Enumerable.Range(0, stackCount).Select(_ => new WebRequest()));

    /// <summary>The idle download slots, each a request that has not been sent.</summary>
    public Stack<WebRequest> GetTaskLists() => taskLists;

    /// <summary>Whether every download has ended.</summary>
    public bool TaskAllOver() => taskLists.Count >= stackCount;

    /// <summary>
    /// The task that runs one slot's request for a resource file and gives the slot back, even when it is stopped.
    /// It calls func(result code, new bytes); the bytes add up to the file's size, or to 0 when it fails.
    /// </summary>
    public IEnumerator DownLoadFile(WebRequest www, string filepath, string md5, int count, LuaFunction? func)
    {
        var received = 0;
        try
        {
            www.Send();
            while (!www.IsDone)
            {
                Report(WebResult.InProgress, (int)Math.Min(www.DownloadedBytes, count));
                yield return Wait.EndOfFrame;
            }

            var result = RecordOutcome(www, filepath, new(md5, count));
            LogService.Log(www.Url);
            Report(result, result == WebResult.Success ? count : 0);
        }
        finally
        {
            www.Dispose();
            taskLists.Push(new WebRequest());
        }

        void Report(WebResult result, int total)
        {
            // A mistake in the script's progress bar must not leave a file neither fetched nor failed.
            var news = total - received;
            received = total;
            Guard.Run(() => func?.Call((int)result, news));
        }
    }

    /// <summary>The task that calls func(texture, 1), or func("", result code). A size of 0 keeps the picture's own.</summary>
    public IEnumerator DownloadTexture(string url, LuaFunction? func, int targetWidth, int targetHeight)
    {
        using var releasing = func;
        using var request = new WebRequest(url);
        yield return request.Send();
        if (func is null)
            yield break;

        var (texture, result) =
            Settled(request, done => TextureOutcome(done, targetWidth, targetHeight), (null, WebResult.DataProcessingError));
        if (texture is null)
            func.Call("", (int)result);
        else
            func.Call(texture, (int)result);
    }

    private static (Texture? Texture, WebResult Result) TextureOutcome(WebRequest request, int targetWidth, int targetHeight)
    {
        if (request.Result != WebResult.Success)
            return Failed(request.Result, request.Error);
        if (targetWidth is < 0 or > Texture.MaxSide || targetHeight is < 0 or > Texture.MaxSide)
            return Failed(WebResult.DataProcessingError, $"A texture cannot be {targetWidth} by {targetHeight} pixels.");

        // A picture that is no PNG or JPEG, or is too large, throws: Settled reports it as data that cannot be used.
        var texture = new Texture(1, 1);
        texture.Load(request.Bytes);
        return (Resampled(texture, targetWidth, targetHeight), WebResult.Success);

        (Texture?, WebResult) Failed(WebResult result, string? error)
        {
            LogService.LogError($"#########    load err  {request.Url}   {error}");
            return (null, result);
        }
    }

    private static WebResult RecordOutcome(WebRequest www, string filepath, CorvaneGameManager.DownloadInfo info)
    {
        var game = CorvaneGameManager.sharedInstance;
        if (www.Result == WebResult.Success && game.WriteLineToTempFile(filepath, info))
        {
            LogService.Log($"###  path {game.WriteFilesPath}{filepath}");
            return WebResult.Success;
        }

        LogService.LogError($"#########    load err  {www.Url}   {www.Error} downLen={www.DownloadedBytes} len={info.lens}");
        game.DownloadFailList[filepath] = info;
        return www.Result == WebResult.Success ? WebResult.DataProcessingError : www.Result;
    }

    /// <summary>Each new pixel is the source's bilinear sample at that pixel's bottom-left corner.</summary>
    private static Texture Resampled(Texture source, int targetWidth, int targetHeight)
    {
        if (targetWidth == 0 && targetHeight == 0)
            return source;

        var (width, height) = (targetWidth == 0 ? source.Width : targetWidth, targetHeight == 0 ? source.Height : targetHeight);
        var resampled = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                resampled.SetPixel(x, y, Sample(source, (float)x * source.Width / width, (float)y * source.Height / height));
        }

        return resampled;
    }

    private static Color Sample(Texture texture, float x, float y)
    {
        var (left, bottom) = ((int)x, (int)y);
        var below = Color.Lerp(texture.GetPixel(left, bottom), texture.GetPixel(left + 1, bottom), x - left);
        var above = Color.Lerp(texture.GetPixel(left, bottom + 1), texture.GetPixel(left + 1, bottom + 1), x - left);
        return Color.Lerp(below, above, y - bottom);
    }
}
