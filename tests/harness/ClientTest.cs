using Corvane.App;
using Corvane.Lua;

namespace Corvane.Harness;

/// <summary>The whole client in this process, without a window and on a manual clock, once its scripts have started.</summary>
public partial class ClientTest : EngineTest
{
    /// <param name="content">By default the sample's. Unless it has a Main.lua of its own, the scripts only note events.</param>
    /// <param name="configure">Changes the options, such as the platform or the operator settings.</param>
    /// <param name="runsSample">Runs the sample's Main.lua.</param>
    public ClientTest(TestContent? content = null, Func<EngineOptions, EngineOptions>? configure = null, bool runsSample = false)
        : base(options => Compose(options, WithMain(content ?? new TestContent(), runsSample), configure)) => AwaitStartUp();

    public static CorvaneGameManager Game => CorvaneGameManager.sharedInstance;

    /// <summary>Restarts the client as a script would, and runs it until it is up again.</summary>
    public void Restart()
    {
        Game.ReStart();
        CommonUtil.StopAllCoroutines();
        StepUntil(() => Scenes.ActiveName == Scenes.FirstSceneName);
        AwaitStartUp();
    }

    public override void Relaunch()
    {
        base.Relaunch();
        AwaitStartUp();
    }

    private static EngineOptions Compose(
        EngineOptions options, TestContent content, Func<EngineOptions, EngineOptions>? configure)
    {
        ReflectionModule.Use(Composition.Assemblies);
        options = options with
        {
            Package = content.Package,
            Assemblies = [.. Composition.Assemblies, .. options.Assemblies],
            LoadHooks = Composition.LoadHooks,
        };
        return configure?.Invoke(options) ?? options;
    }

    private static TestContent WithMain(TestContent content, bool runsSample) =>
        runsSample ? content : content.WithDefault("Lua/Main.lua", QuietMain);

    private void AwaitStartUp() => StepUntil(() =>
        Application.IsQuitting || (Scenes.ActiveName == "CorvaneLoginScene" && Game.luaMgr?.lopper is not null));
}
