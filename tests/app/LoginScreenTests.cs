/*
 * Plays the login screen against a local server that announces an update but withholds its files.
 * The server answers the file list normally and lets the other downloads stall, until the test
 * ends the silence. The client gives up after half a second and offers two choices. The test
 * clicks one, waits for the world, and looks for the extra bundle on disk to see which way was
 * taken.
 */
using Corvane.Engine;
using Corvane.Engine.UI;

namespace Corvane.App.Tests;

/// <summary>The sample's login screen when the update that it has found cannot be fetched.</summary>
public sealed class LoginScreenTests : ClientTest
{
    private const string Player = "require('World.Player').object";

    private readonly UpdateServer update;

    /// <summary>
    /// The base constructor needs the server's address, and a base call cannot use instance fields.
    /// So the server is created here and passed on to the private constructor, which also keeps it.
    /// </summary>
    public LoginScreenTests() : this(new UpdateServer())
    {
    }

    private LoginScreenTests(UpdateServer update) : base(runsSample: true, configure: options => options with
    {
        Settings = new() { ["resourceServer"] = update.Url, [WebRequest.StallSetting] = "0.5" },
    }) => this.update = update;

    /// <summary>
    /// Looked up afresh at each use, and null as long as there is no login screen, which is what
    /// lets a test wait for it.
    /// </summary>
    private static Transform? Choices => SceneObject.Find("LoginScreen")?.Transform.Find("Card/Choices");

    public override void Dispose()
    {
        // Ends the client before the server that it may still be downloading from.
        base.Dispose();
        update.Dispose();
    }

    [Theory]
    [InlineData("Try again")]
    [InlineData("Play without it")]
    public void A_download_that_stalls_offers_to_try_again_or_to_play_what_is_installed(string choice)
    {
        StepUntil(() => Choices is not null);
        var card = Choices!.Parent!;
        Assert.Equal("The update could not be downloaded.", card.Find("Line/Status")!.SceneObject.GetComponent<Text>()!.Value);
        Assert.False(card.Find("Bar")!.SceneObject.IsActiveInScene);
        Assert.Equal(["Try again", "Play without it"], Labels(Choices));
        Assert.Contains($"{update.Url}/res/extra.ab   Nothing arrived for 0.5 seconds", string.Join('\n', Log.Errors));

        // The server recovers for both choices. When the bundle is absent after "Play without it",
        // that is due to the choice and not to a dead server.
        update.IsSilent = false;
        Step();
        new User(this).Click(Choices.Children.ToArray().Single(button => Labels(button).Single() == choice));
        // The order matters: the expression is evaluated only once the scene is active and there
        // is a Lua state to evaluate it in.
        StepUntil(() => Scenes.ActiveName == "Playground" && Game.luaMgr?.lua is not null && Evaluate<bool>($"{Player} ~= nil"));

        Assert.Null(SceneObject.Find("LoginScreen"));
        // The file must be there after "Try again" and must not be there after the other choice.
        Assert.Equal(choice == "Try again", File.Exists(Game.WriteFilesPath + "/res/extra.ab"));
    }

    private static List<string> Labels(Transform below) =>
        [.. below.SceneObject.FindComponentsBelow<Text>().Select(text => text.Value)];

    /// <summary>Serves the sample with one more bundle, whose download falls silent after its headers while told to.</summary>
    private sealed class UpdateServer : IDisposable
    {
        private readonly TemporaryFolder site = new();
        private readonly LoopbackWebServer server;
        /// <summary>
        /// Volatile because the test sets it while the server's handler reads it, possibly on
        /// another thread.
        /// </summary>
        private volatile bool isSilent = true;

        public UpdateServer()
        {
            // This one added file is packed into res/extra.ab, the bundle that the installed
            // sample lacks.
            new TestContent { ["res/Extra/note.txt"] = "an update" }.PackInto(site["root"]);
            server = new(request =>
            {
                var answer = LoopbackWebServer.FileOf(site["root"], request);
                // The list always arrives, or the client would not learn of an update at all. The
                // flag is read at each request, so a change takes effect from the next one.
                return IsSilent && request.Path != "/files.txt" ? answer with { SentBytes = 0, Stalls = true } : answer;
            });
        }

        public string Url => server.Url;

        public bool IsSilent { get => isSilent; set => isSilent = value; }

        public void Dispose()
        {
            server.Dispose();
            site.Dispose();
        }
    }
}
