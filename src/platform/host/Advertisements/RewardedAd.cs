using System.Collections;

namespace Corvane.Host;

/// <summary>An advertisement that is loaded once and shown once, and rewards whoever watches it to its end.</summary>
public sealed class RewardedAd(string unitId)
{
    private CooperativeTask? task;

    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public event Action? Opening;

    public event Action<AdError>? FailedToShow;

    /// <summary>Gives the amount and the type of the reward.</summary>
    public event Action<int, string>? RewardEarned;

    public event Action? Closed;

    public string UnitId => unitId;

    /// <summary>Whether the advertisement is ready and has not been shown.</summary>
    public bool IsLoaded { get; private set; }

    public AdVerification? Verification { get; set; }

    public void Load() => task = AdNetwork.Instance.StartTask(Loading());

    public void Show()
    {
        task = AdNetwork.Instance.StartTask(Showing(IsLoaded));
        IsLoaded = false;
    }

    /// <summary>Ends whatever the advertisement is doing, without an event.</summary>
    public void Destroy()
    {
        IsLoaded = false;
        task?.Stop();
    }

    private IEnumerator Loading()
    {
        yield return Wait.RealSeconds(AdNetwork.LoadSeconds);
        IsLoaded = !AdNetwork.IsToldToFail("load");
        if (IsLoaded)
            Loaded?.Invoke();
        else
            FailedToLoad?.Invoke(AdError.NoFill);
    }

    private IEnumerator Showing(bool wasLoaded)
    {
        yield return null;
        var network = AdNetwork.Instance;
        var error = !wasLoaded ? AdError.NotReady
            : network.Showing is not null ? AdError.AnotherIsShowing
            : AdNetwork.IsToldToFail("show") ? AdError.CannotPlay
            : null;
        if (error is not null)
        {
            FailedToShow?.Invoke(error);
            yield break;
        }

        var card = new AdCard();
        network.Showing = this;
        try
        {
            Guard.Run(() => Opening?.Invoke());
            yield return Watching(card);
        }
        finally
        {
            network.Showing = null;
            card.Dispose();
        }

        Closed?.Invoke();
    }

    private IEnumerator Watching(AdCard card)
    {
        // Only time on the screen counts, so neither the game's time scale nor a spell in the background.
        for (var left = AdNetwork.WatchSeconds; left > 0; left -= Application.IsPaused ? 0 : Time.UnscaledDelta)
        {
            card.ShowCountdown(left, AdNetwork.WatchSeconds);
            yield return null;
            if (card.IsDismissed)
                yield break;
        }

        card.ShowReward();
        Guard.Run(() => RewardEarned?.Invoke(1, "Reward"));
        yield return Wait.Until(() => card.IsDismissed);
    }
}
