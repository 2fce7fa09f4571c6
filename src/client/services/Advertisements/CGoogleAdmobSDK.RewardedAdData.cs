using Corvane.Host;

namespace Corvane.Client;

public sealed partial class CGoogleAdmobSDK
{
    /// <summary>The execution state of a pooled advertisement. Its three names have one value.</summary>
    public enum EExeState
    {
        TypeStart = 1,
        TypeProgress = TypeStart,
        TypeEnd = TypeStart,
    }

    /// <summary>One pooled advertisement. Its failure events give the pool index, the code and the message.</summary>
    public sealed class RewardedAdData
    {
        public readonly RewardedAd rewardedAd;

        public string strCustomData = "";

        /// <summary>Whether the advertisement has been handed over to be shown, which happens only once.</summary>
        public bool bPlayAdState;

        /// <summary>1 once the reward has been earned.</summary>
        public int iUserEarnedReward;

        /// <summary>-1 for an entry that replaced another.</summary>
        public int iPoolIndex = -1;

        public EExeState eExeState = EExeState.TypeStart;

        public RewardedAdData(RewardedAd ad)
        {
            rewardedAd = ad;
            ad.Loaded += OnLoaded;
            ad.FailedToLoad += OnFailedToLoad;
            ad.Opening += OnOpening;
            ad.FailedToShow += OnFailedToShow;
            ad.RewardEarned += OnRewardEarned;
            ad.Closed += OnClosed;
        }

        public event Action? OnAdLoadedEvent;

        public event Action<int, string, string>? OnAdFailedToLoadEvent;

        public event Action? OnAdOpeningEvent;

        public event Action<int, string, string>? OnAdFailedToShowEvent;

        public event Action? OnUserEarnedRewardEvent;

        /// <summary>Gives <see cref="iUserEarnedReward"/>.</summary>
        public event Action<int>? OnAdClosedEvent;

        public bool IsIdle => rewardedAd.IsLoaded && !bPlayAdState;

        private void OnLoaded()
        {
            LogService.Log("Event::::Reward ad loaded.");
            OnAdLoadedEvent?.Invoke();
        }

        private void OnFailedToLoad(AdError error)
        {
            LogService.LogError("Event::::Reward ad failed to load." + error);
            OnAdFailedToLoadEvent?.Invoke(iPoolIndex, $"{error.Code}", error.Message);
            rewardedAd.Destroy();
        }

        private void OnOpening()
        {
            LogService.Log("Event::::Reward ad opening.");
            OnAdOpeningEvent?.Invoke();
        }

        private void OnFailedToShow(AdError error)
        {
            LogService.LogError("Event::::Reward ad failed to show with error: " + error);
            OnAdFailedToShowEvent?.Invoke(iPoolIndex, $"{error.Code}", error.Message);
            iUserEarnedReward = 0;
        }

        private void OnRewardEarned(int amount, string type)
        {
            iUserEarnedReward = 1;
            LogService.Log($"Event::::User earned Reward ad reward: {amount}:::Type::{type}");
            OnUserEarnedRewardEvent?.Invoke();
        }

        private void OnClosed()
        {
            LogService.Log("Event::::Reward ad closed.");
            OnAdClosedEvent?.Invoke(iUserEarnedReward);
            rewardedAd.Destroy();
        }
    }
}
