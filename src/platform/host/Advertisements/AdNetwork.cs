using System.Globalization;

namespace Corvane.Host;

/// <summary>Supplies rewarded advertisements without any network: each is a plain card with a countdown.</summary>
/// <remarks>
/// The operator settings "ads.loadSeconds" and "ads.watchSeconds" set its pace; "ads.fail" makes every "load" or every "show"
/// fail. Its events come on the main thread, and never during the call that causes them.
/// </remarks>
public sealed class AdNetwork : Component
{
    public const string SampleAndroidUnit = "sample-rewarded-android";
    public const string SampleIosUnit = "sample-rewarded-ios";

    private static AdNetwork? instance;

    public event Action<AppState>? AppStateChanged;

    public static AdNetwork Instance =>
        instance != null ? instance : instance = new SceneObject("AdNetwork").AddComponent<AdNetwork>();

    public AdRequestConfiguration Configuration { get; set; } = new(ChildDirectedTag: -1);

    /// <summary>The advertisement on the screen, if any.</summary>
    public RewardedAd? Showing { get; internal set; }

    private const double DefaultLoadSeconds = 1;
    private const double DefaultWatchSeconds = 5;

    internal static double LoadSeconds => Seconds("ads.loadSeconds") ?? DefaultLoadSeconds;

    internal static double WatchSeconds => Seconds("ads.watchSeconds") ?? DefaultWatchSeconds;

    /// <summary>Reports, in the next frame, the state of each supplier by its name.</summary>
    public void Initialise(Action<IReadOnlyDictionary<string, AdapterState>> completed) =>
        RunNextFrame(() => completed(new Dictionary<string, AdapterState> { ["Cards"] = AdapterState.Ready }));

    public void RunNextFrame(Action action) => MainThread.Post(action);

    internal static bool IsToldToFail(string step) => Application.Settings["ads.fail"] == step;

    // The advertisements that it has handed out report to it.
    protected override void OnCreated() => SceneObject.KeepUntilQuit();

    protected override void OnPause(bool paused) => AppStateChanged?.Invoke(paused ? AppState.Background : AppState.Foreground);

    /// <summary>Warns of each of its operator settings that is set but not to anything it takes.</summary>
    /// <remarks>A typing mistake would otherwise pass for the default without a word.</remarks>
    public static void CheckSettings()
    {
        CheckSeconds("ads.loadSeconds", DefaultLoadSeconds);
        CheckSeconds("ads.watchSeconds", DefaultWatchSeconds);
        if (Application.Settings["ads.fail"] is { } step and not ("load" or "show"))
            EngineConsole.Warning($"The setting ads.fail is \"{step}\"; it takes load or show, so nothing is made to fail.");
    }

    private static void CheckSeconds(string setting, double usual)
    {
        if (Application.Settings[setting] is { } text && Seconds(setting) is null)
        {
            var usualText = usual.ToString(CultureInfo.InvariantCulture);
            EngineConsole.Warning(
                $"The setting {setting} is \"{text}\"; it takes a number of seconds from 0 up, so {usualText} is used.");
        }
    }

    private static double? Seconds(string setting) =>
        double.TryParse(Application.Settings[setting], CultureInfo.InvariantCulture, out var seconds)
            && double.IsFinite(seconds) && seconds >= 0
            ? seconds
            : null;
}
