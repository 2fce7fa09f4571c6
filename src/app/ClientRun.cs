using System.Runtime.InteropServices;
using Corvane.Client;
using Corvane.Desktop;
using Corvane.Lua;
using Corvane.Packer;

namespace Corvane.App;

/// <summary>One run of the client, from the content folder to the exit status.</summary>
internal static class ClientRun
{
    public static int Run(RunOptions options)
    {
        EngineConsole.Written += Terminal.Write;

        // What a restart of the scripts brings is shown afresh, so that an error that outlives an edit is seen to.
        LuaManager.Starting += Terminal.Flush;
        var settings = options.SettingsFile is { } file ? OperatorSettings.Load(file) : new OperatorSettings();
        TypeCatalog.Use(Composition.Assemblies);
        ReflectionModule.Use(Composition.Assemblies);
        RequireFirstScene(options.Content);
        var packageFolder = Path.Combine(options.Data, "Package");
        var package = ApplicationPackage.Refresh(options.Content, packageFolder);

        using var window = options.Headless ? null : Window.Open("Corvane");
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        try
        {
            Application.Start(new EngineOptions
            {
                PrivateData = options.Data,
                Package = package,
                RefreshPackage = () => ApplicationPackage.Refresh(options.Content, packageFolder),
                Platform = options.Platform,
                Settings = settings,
                Assemblies = Composition.Assemblies,
                LoadHooks = Composition.LoadHooks,
            });
            if (!options.Headless)
                SoundDevice.TryOpen();
            window?.Attach();
            using var closeWatch = window is null ? null : new CloseWatch(window);
            UpdateNotice.Watch(options);
            if (options.Frames is { } last)
                FrameLoop.Add(FramePhase.Draw, () => QuitAt(last));
            Application.Run();
            if (window is not null && options.Screenshot is { } screenshot)
                File.WriteAllBytes(screenshot, window.Capture().EncodePng());
        }
        finally
        {
            // A script may hold up the end as well, in what it does when told that the application quits.
            QuitWatch.Begin();
            Application.Stop();
            Terminal.Flush();
        }

        return Application.ExitStatus;
    }

    /// <exception cref="ContentException">The content folder lacks the scene that the client starts in.</exception>
    private static void RequireFirstScene(string content)
    {
        var firstScene = $"builtin/{Scenes.FirstSceneName}{SceneAsset.Ending}";
        if (Directory.Exists(content) && !File.Exists(Path.Combine(content, firstScene)))
        {
            throw new ContentException(
                content, $"this content folder has no {firstScene}, the scene that the client starts in; see the sample's.");
        }
    }

    private static void QuitAt(int frame)
    {
        if (Time.Frame >= frame)
            Application.Quit();
    }

    /// <summary>
    /// The first signal quits in good order, or ends a client that a script keeps from quitting; a second ends it at once.
    /// </summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !Application.IsQuitting;
        Application.Quit();
        QuitWatch.Begin();
    });
}
