namespace Corvane.Engine;

/// <summary>The running application: its start, its pace, its pauses and its end.</summary>
[ScriptType("Engine", Members = ["Platform", "IsMobile", "TargetFrameRate", "RunInBackground", "IsPaused", "Quit"])]
public static class Application
{
    private const int BackgroundFrameRate = 10;

    private static IClock clock = new ManualClock();
    private static Action? refreshPackage;

    /// <summary>Raised as the engine stops, once all scene objects are gone: the last chance to close files.</summary>
    public static event Action? Stopping;

    public static Platform Platform { get; private set; }

    public static bool IsMobile => Platform == Platform.Android;

    /// <summary>The phone's model. The operator setting "device.model" makes this machine pass for another.</summary>
    public static string DeviceModel => Settings["device.model"] ?? "Corvane Virtual Phone";

    /// <summary>The addresses, ids and keys that the operator has supplied.</summary>
    public static OperatorSettings Settings { get; private set; } = new();

    /// <summary>The most frames a second; 0 or less for no limit.</summary>
    public static int TargetFrameRate { get; set; }

    /// <summary>Whether frames go on at full pace while the application is paused.</summary>
    public static bool RunInBackground { get; set; }

    public static bool IsPaused { get; private set; }

    public static bool IsQuitting { get; private set; }

    /// <summary>The exit status of the process: 0, or 1 after <see cref="Fail"/>.</summary>
    public static int ExitStatus { get; private set; }

    /// <summary>An operator setting by its dotted name, or nil when it is absent or empty.</summary>
    [ScriptMember]
    public static string? GetSetting(string name) => Settings[name];

    /// <summary>Starts the engine, runs the load-time hooks and begins to load the first scene.</summary>
    public static void Start(EngineOptions options)
    {
        MainThread.Reset();
        using var onMainThread = MainThread.Enter();
        (clock, Platform, Settings, refreshPackage) = (options.Clock, options.Platform, options.Settings, options.RefreshPackage);
        (TargetFrameRate, RunInBackground, IsPaused, IsQuitting, ExitStatus) = (60, false, false, false, 0);
        Time.Reset(clock);
        Input.Reset();
        Screen.Reset();
        Folders.Locate(options);
        SettingsStore.Open(Path.Combine(Folders.PrivateData, "settings.json"));
        TypeCatalog.Use(options.Assemblies);
        if (options.Package is not null)
            BuiltIn.Open(Folders.Package);
        TypeCatalog.RunLoadHooks(options.LoadHooks);
        if (options.Package is not null && options.LoadsFirstScene)
            Scenes.LoadFirst();
    }

    /// <summary>
    /// Brings the package up to date with what it is made from, where that may change, so that what is loaded from it next
    /// is new. The built-in resources are open already, and stay as they were.
    /// </summary>
    /// <exception cref="ContentException">What the package is made from has a mistake; the package stays as it was.</exception>
    public static void RefreshPackage() => refreshPackage?.Invoke();

    /// <summary>Runs frames at the target rate until the application quits.</summary>
    public static void Run()
    {
        var due = clock.Now;
        while (!IsQuitting)
        {
            FrameLoop.RunFrame();
            var rate = IsPaused && !RunInBackground ? BackgroundFrameRate : TargetFrameRate;
            due = rate > 0 ? Math.Max(due + 1.0 / rate, clock.Now) : clock.Now;
            clock.WaitUntil(due);
        }
    }

    /// <summary>Ends the application after this frame.</summary>
    public static void Quit() => IsQuitting = true;

    /// <summary>Ends the application after this frame with exit status 1, and says why unless that has been logged.</summary>
    public static void Fail(string? reason = null)
    {
        if (reason is not null && ExitStatus == 0)
            EngineConsole.Fatal(reason);
        ExitStatus = 1;
        Quit();
    }

    /// <summary>Tells every component that the application has left the foreground or come back.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        NotifyAll(Callbacks.Pause);
    }

    /// <summary>Tells every component that the application quits, destroys everything and stops the engine.</summary>
    public static void Stop()
    {
        using var onMainThread = MainThread.Enter();
        IsQuitting = true;
        NotifyAll(Callbacks.Quit);
        Scenes.Reset();
        Stopping?.Invoke();
        Bundle.UnloadAll(withAssets: true);
        BuiltIn.Close();
        FrameLoop.Stop();
        SettingsStore.Flush();
    }

    private static void NotifyAll(Callbacks callback)
    {
        foreach (var each in Scenes.AllObjects().Where(each => each.IsActiveInScene).ToList())
            each.Notify(callback);
    }
}
