namespace Corvane.Client;

public sealed partial class GameUtil
{
    /// <summary>
    /// A GET that gives up after 5 seconds. func gets (1, text); (101, text) offline; (102, text) on other failures.
    /// </summary>
    public static void HttpRequest(string url, LuaFunction? func) => CorvaneNetworkManager.sharedInstance.HttpRequest(url, func);

    /// <summary>
    /// Posts a form. func gets (text, 0), or (error, 1), as when nothing arrives for the stall limit (web.stallSeconds).
    /// </summary>
    public static void HttpRequestPost(string url, WebForm form, LuaFunction? func)
    {
        LogService.Log("$$$$$ HttpRequestPost url:" + url);
        CorvaneNetworkManager.sharedInstance.HttpRequestPost(url, form, func);
    }

    /// <summary>
    /// Fetches a PNG or JPEG. overFunc gets (texture, 1), or ("", result code): 2 when nothing arrives for the stall limit
    /// (web.stallSeconds). A size of 0 keeps the picture's own.
    /// </summary>
    public static void DownloadTexture(string url, LuaFunction? overFunc, int targetWidth = 0, int targetHeight = 0) =>
        Game.StartTask(CorvaneNetworkManager.sharedInstance.DownloadTexture(url, overFunc, targetWidth, targetHeight));
}
