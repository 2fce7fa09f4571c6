using Corvane.Host;

namespace Corvane.Client;

/// <summary>Rewarded advertisements: keeps a few loaded, shows one on request and reports what came of it.</summary>
public sealed partial class CGoogleAdmobSDK : Component
{
    private const string NoDeviceID = "none";

    public string m_strAndroidAdID = AdNetwork.SampleAndroidUnit;

    /// <summary>Stored only: every request uses the Android id.</summary>
    public string m_strIOSAdID = AdNetwork.SampleIosUnit;

    public string m_strPlayerUserID = "";
    public int m_iMaxPreloadNum = 3;

    /// <summary>The device's advertising id. Nothing obtains one.</summary>
    public string m_strDefaultDeviceID = NoDeviceID;

    public bool m_bTestDeviceState;

    private bool initFinish;

    /// <summary>Starts the advertisement layer with these ad-unit ids and this pool size. Only the first call acts.</summary>
    public void InitData(string strAndroidAdID, string strIOSAdID, int iMaxPreloadNum)
    {
        if (initFinish)
            return;

        AdNetwork.Instance.Initialise(HandleInitCompleteAction);
        AdNetwork.Instance.AppStateChanged += OnAppStateChanged;
        LogService.Log(
            $"InitData::strAndroidAdID::{strAndroidAdID}:::strIOSAdID::{strIOSAdID}::iMaxPreloadNum::{iMaxPreloadNum}");
        (m_strAndroidAdID, m_strIOSAdID, m_iMaxPreloadNum, initFinish) = (strAndroidAdID, strIOSAdID, iMaxPreloadNum, true);
    }

    /// <summary>Sets the user id that goes with a reward's verification data.</summary>
    public void SetPlayerUserID(string strPlayerUserID)
    {
        m_strPlayerUserID = strPlayerUserID;
        LogService.Log("SetPlayerUserID::m_iPlayerUserID:::" + strPlayerUserID);
    }

    /// <summary>Makes this a test device; false while it has no advertising id.</summary>
    public bool InitTestDeviceByAdvertiseID(int tagForChildDirectedTreatment)
    {
        if (m_strDefaultDeviceID == NoDeviceID)
        {
            LogService.LogError("ERROR:::InitTestDeviceByAdvertiseID:::fail:::strdeviceId:::" + m_strDefaultDeviceID);
            return false;
        }

        AdNetwork.Instance.Configuration = new(tagForChildDirectedTreatment, m_strDefaultDeviceID);
        LogService.Log("InitTestDeviceByAdvertiseID:::success:::" + m_strDefaultDeviceID);
        return true;
    }

    public void RequestConfigurationByNormal(int tagForChildDirectedTreatment)
    {
        AdNetwork.Instance.Configuration = new(tagForChildDirectedTreatment);
        LogService.Log("RequestConfigurationByNormal:::success:::");
    }

    /// <summary>Only logs: no advertising id is obtained.</summary>
    public void RequestAdvertisingIdentifierAsync() => LogService.Log("RequestAdvertisingIdentifierAsync::::advertisingId");

    public string GetAdvertisingID() => m_strDefaultDeviceID;

    public bool GetTestDeviceState() => m_bTestDeviceState;

    public void SetTestDeviceState(bool state) => m_bTestDeviceState = state;

    protected override void OnCreated() => AdNetwork.CheckSettings();

    protected override void OnPause(bool paused) => LogService.Log("OnApplicationPause:::::::" + paused);

    private static void OnAppStateChanged(AppState state) => LogService.Log("App State is " + state);

    private static void HandleInitCompleteAction(IReadOnlyDictionary<string, AdapterState> status)
    {
        LogService.Log("Initialization complete.");
        foreach (var (name, state) in status)
            EngineConsole.Info($"Adapter: {name} {(state == AdapterState.Ready ? "is initialized." : "not ready.")}");
        AdNetwork.Instance.RunNextFrame(
            () => LogService.Log("MobileAdsEventExecutor.ExecuteInUpdate::::Initialization complete."));
    }
}
