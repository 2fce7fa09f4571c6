using Corvane.Host;

namespace Corvane.Client;

public sealed partial class CGoogleAdmobSDK
{
    private const int EnoughIdleAds = 2;

    private readonly List<RewardedAdData> rewardedAdData = [];
    private LuaFunction? onAdFailedToLoadEvent;

    public IReadOnlyList<RewardedAdData> Pool => rewardedAdData;

    /// <summary>Requests the first advertisement, unless the pool has been started.</summary>
    /// <param name="OnAdFailedToLoadEvent">Gets the code and the message of a failed load, also for later refills.</param>
    public void InitAdGameStart(LuaFunction? OnAdFailedToLoadEvent)
    {
        if (Pool.Count > 0)
            return;

        onAdFailedToLoadEvent = OnAdFailedToLoadEvent;
        LoadNewResource(OnAdFailedToLoadEvent);
        LogService.Log("InitAdGameStart:::::RequestAndLoadRewardedAd::rewardedAdData.Count:::" + Pool.Count);
    }

    /// <summary>Unless two advertisements are ready, adds one to the pool or, when it is full, renews all that are not.</summary>
    public void PreLoadNewAd(LuaFunction? OnAdFailedToLoadEvent)
    {
        var idle = Pool.Count(entry => entry.IsIdle);
        if (idle >= EnoughIdleAds)
        {
            LogService.Log("PreLoadNewAd::idle ad resource, not need load :::nubmer:::" + idle);
        }
        else if (Pool.Count < m_iMaxPreloadNum)
        {
            LoadNewResource(OnAdFailedToLoadEvent);
            LogService.Log("PreLoadNewAd::Add new ::rewardedAdData.Count:::" + Pool.Count);
        }
        else
        {
            foreach (var index in Enumerable.Range(0, Pool.Count).Where(index => !Pool[index].IsIdle))
            {
                rewardedAdData[index] = RequestAndLoadRewardedAd();
                LogService.Log("PreLoadNewAd::::Index:::" + index);
            }
        }
    }

    /// <inheritdoc cref="PreLoadNewAd"/>
    public void RefreshPreLoad(LuaFunction? OnAdFailedToLoadEvent) => PreLoadNewAd(OnAdFailedToLoadEvent);

    private void Refill() => PreLoadNewAd(onAdFailedToLoadEvent);

    private void LoadNewResource(LuaFunction? failedToLoad)
    {
        var entry = RequestAndLoadRewardedAd();
        entry.iPoolIndex = Pool.Count;
        rewardedAdData.Add(entry);
        entry.OnAdFailedToLoadEvent += (index, code, message) =>
        {
            Guard.Run(() => failedToLoad?.Call(code, message));

            // The replacement has no listener, so a load is tried twice and no more.
            rewardedAdData[index] = RequestAndLoadRewardedAd();
            LogService.Log("CallEvent:::::OnAdFailedToLoadEvent::::LoadNewResource:::Index:::" + index);
        };
        LogService.Log("LoadNewResource:::rewardedAdData.Count:::" + Pool.Count);
    }

    private RewardedAdData RequestAndLoadRewardedAd()
    {
        LogService.Log("Requesting Rewarded ad.:::adUnitId::" + m_strAndroidAdID);
        var entry = new RewardedAdData(new RewardedAd(m_strAndroidAdID));
        entry.rewardedAd.Load();
        return entry;
    }
}
