namespace Corvane.Client;

public sealed partial class GameUtil
{
    /// <summary>
    /// Finds the packaged files to release. overFunc gets (1, their number), (-1, 0) if none is due, or (code, 0).
    /// </summary>
    public static void CheckStreamingPackage(LuaFunction? overFunc) => Game.CheckStreamingPackage(overFunc);

    /// <summary>Copies those files. proFunc gets (result code, files finished) for each; overFunc gets (success).</summary>
    public static void ReleaseStreamingFiles(LuaFunction? proFunc, LuaFunction? overFunc) =>
        Game.ReleaseStreamingFiles(proFunc, overFunc);

    /// <summary>
    /// Reads the server's list. overFunc gets (isError, bytes to fetch). With isAll, unchanged files count too.
    /// </summary>
    public static void GetUpdateInfo(string url, bool isAll, LuaFunction? overFunc) => Game.GetUpdateInfo(url, isAll, overFunc);

    /// <summary>
    /// Fetches and installs those files; they are used after ReStart. proFunc gets (result code, bytes since its last call),
    /// negative when a file fails; overFunc gets (success).
    /// </summary>
    public static void DownlondResources(LuaFunction? proFunc, LuaFunction? overFunc) =>
        Game.DownlondResources(proFunc, overFunc);

    /// <summary>Names the resource version to fetch, and gives the installed one.</summary>
    public static string CheckVersion(string newVer) => Game.GetVersion(newVer);

    /// <summary>The installed resource version; "0" before the first update.</summary>
    public static string GetVersion() => Game.GetLocalVersion();

    public static int GetCoreVersion() => Game.GetCoreVersion();

    /// <summary>Whether the installed resources belong to another version of the client.</summary>
    public static bool IsExceLocalResFlag() => Game.IsExceLocalResFlag();

    /// <summary>Whether no update has been installed yet.</summary>
    public static bool IsFirstRunApp() => Game.IsFirstRunApp();

    /// <summary>Always false.</summary>
    public static bool CheckUpdate() => Game.CheckUpdate();
}
