namespace Corvane.Client;

public sealed partial class CorvaneGameManager
{
    private const string NoVersion = "0";

    /// <summary>The version of the client's code; resources released from the package belong to it.</summary>
    public int coreVersion = 88;

    /// <summary>No resource version has been stored yet.</summary>
    public bool IsFristRun = true;

    /// <summary>The stored resources belong to another core version.</summary>
    public bool IsExceLocalRes = true;

    public string localResVersion = NoVersion;

    /// <summary>The resource version that is being fetched.</summary>
    public string newResVersion = NoVersion;

    public string KEY_VERSION = "Corvane_Res_Version";

    public string APP_CORE_VERSION = "Corvane_App_Core_Version";

    /// <summary>Reads the stored versions, which decide whether assets come from the package or the persistent copy.</summary>
    public void CheckVersion()
    {
        var stored = SettingsStore.GetString(KEY_VERSION);
        IsExceLocalRes = SettingsStore.GetInt(APP_CORE_VERSION, -1) != coreVersion;
        IsFristRun = stored == "";
        if (!IsFristRun)
            localResVersion = stored;
    }

    public bool IsFirstRunApp() => IsFristRun;

    public bool IsExceLocalResFlag() => IsExceLocalRes;

    public int GetCoreVersion() => coreVersion;

    public string GetLocalVersion() => localResVersion;

    /// <summary>Names the version to fetch, and gives the installed one.</summary>
    public string GetVersion(string newVer)
    {
        newResVersion = newVer;
        return localResVersion;
    }

    public bool CheckUpdate() => false;
}
