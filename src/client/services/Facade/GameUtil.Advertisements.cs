namespace Corvane.Client;

public sealed partial class GameUtil
{
    private static CGoogleAdmobSDK Ads => Game.GetGoogleAdmobSDK();

    /// <summary>Sets the ad-unit ids and the most advertisements to keep loaded. Only the first call acts.</summary>
    public static void InitGoogleSDK(string strAndroidAdID, string strIOSAdID, int iMaxPreloadNum) =>
        Ads.InitData(strAndroidAdID, strIOSAdID, iMaxPreloadNum);

    /// <summary>Sets the user id with which a server can verify rewards.</summary>
    public static void SetPlayerID(string strPlayerUserID) => Ads.SetPlayerUserID(strPlayerUserID);

    /// <summary>Loads the first advertisement. The function gets (code, message) when a load fails.</summary>
    public static void InitAdGameStart(LuaFunction? OnAdFailedToLoadEvent) => Ads.InitAdGameStart(OnAdFailedToLoadEvent);

    /// <summary>Loads another advertisement unless two are ready. The function gets (code, message) when that fails.</summary>
    public static void RefreshPreLoad(LuaFunction? OnAdFailedToLoadEvent) => Ads.PreLoadNewAd(OnAdFailedToLoadEvent);

    /// <summary>
    /// Shows an advertisement; false when none is ready. The functions get (data), (data, code, message) and (data, reward).
    /// The last is called however it goes, with reward 1 when the player has watched to the end, otherwise 0.
    /// </summary>
    public static bool ShowRewardedAd(
        string strCustomData, LuaFunction? OnAdOpeningEvent, LuaFunction? OnAdFailedToShowEvent, LuaFunction? OnAdClosedEvent) =>
        Ads.ShowRewardedAd(strCustomData, OnAdOpeningEvent, OnAdFailedToShowEvent, OnAdClosedEvent);

    /// <summary>Says whether the players are children: 1 yes, 0 no, -1 not said.</summary>
    public static void RequestConfigurationByNormal(int tagForChildDirectedTreatment) =>
        Ads.RequestConfigurationByNormal(tagForChildDirectedTreatment);

    /// <summary>Makes this a test device; false while it has no advertising id.</summary>
    public static bool InitTestDeviceByAdvertiseID(int tagForChildDirectedTreatment) =>
        Ads.InitTestDeviceByAdvertiseID(tagForChildDirectedTreatment);

    /// <summary>Only logs: no advertising id is obtained.</summary>
    public static void RequestAdvertisingIdentifierAsync() => Ads.RequestAdvertisingIdentifierAsync();

    /// <summary>The device's advertising id: "none".</summary>
    public static string GetAdvertisingID() => Ads.m_strDefaultDeviceID;

    /// <summary>The test-device switch of the debug options.</summary>
    public static bool GetTestDeviceState() => Ads.m_bTestDeviceState;
}
