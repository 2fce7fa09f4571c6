using Corvane.App;

namespace Corvane.Harness;

/// <summary>The whole client in this process, without a window and on a manual clock, started as far as the login scene.</summary>
public class ClientTest : EngineTest
{
    /// <param name="content">By default the sample.</param>
    /// <param name="configure">Changes the options, such as the platform or the operator settings.</param>
    public ClientTest(TestContent? content = null, Func<EngineOptions, EngineOptions>? configure = null)
        : base(options => Compose(options, content ?? new TestContent(), configure)) => AwaitStartUp();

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

    private static EngineOptions Compose(EngineOptions options, TestContent content, Func<EngineOptions, EngineOptions>? configure)
    {
        options = options with { Package = content.Package, Assemblies = [.. Composition.Assemblies, .. options.Assemblies] };
        return configure?.Invoke(options) ?? options;
    }

    private void AwaitStartUp() => StepUntil(() => Scenes.ActiveName == "CorvaneLoginScene" || Application.IsQuitting);
}
