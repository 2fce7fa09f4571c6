/*
 * Shows a ready advertisement from the pool and turns its events into calls of the script's
 * functions. ShowRewardedAd refills the pool, picks an entry, marks it as used and has Follow
 * attach the handlers before the show starts. When the show fails or closes, those handlers report
 * the outcome and refill the pool for the next request.
 */
using Corvane.Host;

namespace Corvane.Client;

public sealed partial class CGoogleAdmobSDK
{
    /// <summary>The code reported when no advertisement is ready.</summary>
    public const string iPlayFailCode = "10000";

    /// <summary>Shows the first advertisement that is ready; false, after calling all three functions, when none is.</summary>
    public bool ShowRewardedAd(
        string strCustomData, LuaFunction? OnAdOpeningEvent, LuaFunction? OnAdFailedToShowEvent, LuaFunction? OnAdClosedEvent)
    {
        var report = new AdReport(strCustomData, OnAdOpeningEvent, OnAdFailedToShowEvent, OnAdClosedEvent);
        Refill();
        var index = rewardedAdData.FindIndex(entry => entry.IsIdle);
        if (index < 0)
        {
            LogService.Log(Pool.Count == 0
                ? "ShowRewardedAd:::::preload fail rewardedAdData.Count is  0"
                : "ShowRewardedAd:::::play fail:::whole is busy");
            // AdReport keeps the suffix that Closed adds, so the order decides what the script
            // sees: with data "a" and all three functions given, FailedToShow gets "a", while
            // Closed and then Opening get "a:fail_preLoad_resouce".
            report.FailedToShow(iPlayFailCode, "play fail");
            report.Closed(":fail_preLoad_resouce", reward: 0);
            report.Opening();
            return false;
        }

        var entry = Pool[index];
        // Set before Show, since IsIdle would otherwise still count this entry as ready in a
        // refill or a further request.
        entry.bPlayAdState = true;
        entry.rewardedAd.Verification = new AdVerification(strCustomData, m_strPlayerUserID);
        Follow(entry, report);
        entry.rewardedAd.Show();
        LogService.Log("ShowRewardedAd::::play Success ad index::::" + index);
        return true;
    }

    private void Follow(RewardedAdData entry, AdReport report)
    {
        entry.OnAdFailedToShowEvent += (_, code, message) =>
        {
            report.FailedToShow(code, message);
            report.Closed($":fail_show_event_code_({code})_message_{message}", reward: 0);
            Refill();
            LogService.Log("CallEvent:::::OnAdFailedToShowEvent:::");
        };
        entry.OnAdOpeningEvent += () =>
        {
            report.Opening();
            LogService.Log("CallEvent:::::OnAdOpeningEvent:::");
        };
        entry.OnAdClosedEvent += reward =>
        {
            // The reward is 1 once earned and otherwise 0, so the suffix reads ":reward_state_1"
            // or ":reward_state_0".
            report.Closed(":reward_state_" + reward, reward);
            Refill();
            LogService.Log("CallEvent:::::OnAdClosedEvent:::" + reward);
        };
    }
}
