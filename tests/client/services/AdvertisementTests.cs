/*
 * Runs rewarded advertisements from loading to closing through the GameUtil functions that scripts
 * call. The Lua content records callbacks as strings in a table called calls, and the tests
 * compare their order and arguments with the state of the ad pool. Preload has to finish before
 * show can succeed, since showing needs an entry that is ready. Failures are forced through the
 * ads.fail setting.
 */
using Corvane.Engine.UI;
using Corvane.Host;

namespace Corvane.Client.Tests;

public sealed class AdvertisementTests() : ClientTest(Content)
{
    /// <summary>
    /// note returns a function that appends its name and arguments to calls. The table is created
    /// as Main.lua loads, so a restart begins with an empty one.
    /// </summary>
    private static readonly TestContent Content = new()
    {
        ["Lua/Main.lua"] = """
            calls = {}
            function note(name) return function(...) table.insert(calls, name .. " " .. table.concat({ ... }, " ")) end end
            function show() return GameUtil.ShowRewardedAd("coins", note "opening", note "failed", note "closed") end
            function Main() end
            """,
    };

    private static IReadOnlyList<CGoogleAdmobSDK.RewardedAdData> Pool => Game.GetGoogleAdmobSDK().Pool;

    private string[] Calls => Evaluate<string[]>("calls");

    /// <summary>
    /// Ten seconds pass while paused in both cases, yet 4.5 seconds of watching earn nothing and
    /// 5.5 earn the reward, so only the time in the foreground counts.
    /// </summary>
    [Theory]
    [InlineData(4.5, 0)]
    [InlineData(5.5, 1)]
    public void Only_watching_to_the_end_is_rewarded_and_time_in_the_background_does_not_count(double watched, int reward)
    {
        Run("GameUtil.SetPlayerID('42')");
        Preload();
        // Stops game time, so the watching has to be measured on a clock that ignores the scale.
        Time.Scale = 0;

        Assert.True(Evaluate<bool>("show()"));
        Application.SetPaused(true);
        StepFor(10);
        Application.SetPaused(false);
        StepFor(watched);
        Assert.Equal(new AdVerification("coins", "42"), AdNetwork.Instance.Showing?.Verification);
        new User(this).Click(SceneObject.Find("Advertisement")!.FindComponentBelow<Button>()!);
        Step(2);

        Assert.Equal(["opening coins", $"closed coins:reward_state_{reward} {reward}"], Calls);
        Assert.Null(SceneObject.Find("Advertisement"));
        // A second show succeeds, so closing one advertisement leaves another ready.
        Assert.True(Evaluate<bool>("show()"));
    }

    [Fact]
    public void With_nothing_loaded_all_three_functions_are_called_at_once()
    {
        Assert.False(Evaluate<bool>("show()"));

        // The opening function is called last here, and with a failure text, although nothing
        // opened.
        Assert.Equal(
            ["failed coins 10000 play fail", "closed coins:fail_preLoad_resouce 0", "opening coins:fail_preLoad_resouce"], Calls);
    }

    [Fact]
    public void A_failure_to_show_also_closes_even_when_the_scripts_function_fails()
    {
        Preload();
        // Set after Preload, so the load succeeds and only the showing fails.
        Application.Settings["ads.fail"] = "show";

        // The failed function records its call and then raises an error, which must not keep the
        // closed function from being called. The opening function is nil and has to be tolerated.
        Run("GameUtil.ShowRewardedAd('coins', nil, function(...) note 'failed' (...) error('oops') end, note 'closed')");
        Step(2);

        var message = AdError.CannotPlay.Message;
        Assert.Equal([$"failed coins 4 {message}", $"closed coins:fail_show_event_code_(4)_message_{message} 0"], Calls);
        Assert.Equal(3, Pool.Count);
    }

    [Fact]
    public void A_failed_load_is_reported_to_the_first_function_and_tried_once_more()
    {
        Application.Settings["ads.fail"] = "load";

        // Two requests lead to one callback, to the first function. The two logged errors match
        // the first attempt and its single retry.
        Run("GameUtil.InitAdGameStart(note 'first') GameUtil.InitAdGameStart(note 'second')");
        StepFor(10);

        Assert.Equal([$"first 3 {AdError.NoFill.Message}"], Calls);
        Assert.Equal(2, Log.Errors.Count);
    }

    [Fact]
    public void A_refill_grows_the_pool_to_its_size_then_renews_what_is_not_ready_and_rests_at_two_ready()
    {
        // The second call must change nothing: the entries keep the unit ID unit, and the pool
        // grows to 3, not 9.
        Run("GameUtil.InitGoogleSDK('unit', 'ios', 3) GameUtil.InitGoogleSDK('late', 'late', 9)");
        Preload();

        // Three refreshes leave three entries, not four; those still loading have index -1 and are
        // not idle.
        Run("for i = 1, 3 do GameUtil.RefreshPreLoad(nil) end");
        Assert.Equal([(0, true), (-1, false), (-1, false)], Pool.Select(entry => (entry.iPoolIndex, entry.IsIdle)));
        Assert.All(Pool, entry => Assert.Equal("unit", entry.rewardedAd.UnitId));

        StepUntil(() => Pool[2].IsIdle);
        var ready = Pool.ToList();
        // Showing takes one of the three ready entries. Two remain, which is enough for the
        // refresh to leave the very same entries in place.
        Run("show() GameUtil.RefreshPreLoad(nil)");
        Assert.Equal(ready, Pool);
    }

    [Fact]
    public void After_a_restart_the_card_closes_without_calling_the_old_scripts()
    {
        Preload();
        Run("show()");

        // The card outlives the scripts that opened it. Closing it must neither call into the old
        // state, which would log an error, nor reach the new one.
        Restart();
        new User(this).Click(SceneObject.Find("Advertisement")!.FindComponentBelow<Button>()!);
        Step(2);

        Assert.Null(AdNetwork.Instance.Showing);
        Assert.Empty(Calls);
        Assert.Empty(Log.Errors);
    }

    private void Preload()
    {
        Run("GameUtil.InitAdGameStart(nil)");
        // Loading takes some frames, so this steps until the first entry is ready.
        StepUntil(() => Pool[0].IsIdle);
    }
}
