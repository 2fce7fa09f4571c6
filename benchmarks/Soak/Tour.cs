/*
 * Plays a fixed round of the sample through simulated keys and pointer, finding its way by the
 * words on screen. Play runs the steps in order, and each relies on the state that the one before
 * it left. Await steps the client until some words are shown, Click presses them and lets the
 * interface react, and Choose does both through the menu. A wait for something on screen mostly
 * uses very short frames, while StepFor spends simulated time on purpose.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.UI;
using Corvane.Harness;
using Corvane.Testing;

namespace Corvane.Benchmarks;

/// <summary>Once through all that the sample offers, with keys and pointer, from the playground and back to it.</summary>
internal sealed class Tour(ClientTest client)
{
    /// <summary>How long passing messages and sounds outlast a tour.</summary>
    public const double SecondsToSettle = 4;

    /// <summary>
    /// A Lua expression, spliced into the condition that AwaitPlayerIn evaluates.
    /// </summary>
    private const string Player = "require('World.Player')";

    // Waiting for another thread should not use up the simulated minute.
    private const double ShortFrame = 0.0005;

    private readonly User user = new(client);

    /// <summary>
    /// The order matters. The last two steps leave the playground, and each waits for the player to
    /// be back there before it ends, so the next step or the next tour can start from the same
    /// place.
    /// </summary>
    public void Play()
    {
        AwaitPlayerIn("Playground");
        WalkAndDrive();
        ChatAndListen();
        BrowseThePanels();
        WatchAnAdvertisement();
        TakePictures();
        VisitTheWorkshop();
        SculptTheIsland();
    }

    /// <summary>
    /// Takes the first text that contains the words, with case respected, or null when there is
    /// none. A short word can also match inside a longer caption, which is why callers narrow the
    /// search with an ancestor where they can.
    /// </summary>
    private static Text? Shown(string words, SceneObject? within = null) =>
        (within?.FindComponentsBelow<Text>() ?? Scenes.FindComponents<Text>())
        .FirstOrDefault(text => text.Value.Contains(words, StringComparison.Ordinal));

    private static IEnumerable<Text> ListenButtons() => Scenes.FindComponents<Text>().Where(text => text.Value == "Listen");

    private void WalkAndDrive()
    {
        Choose("Treasure hunt");
        user.Strike(Key.Space);
        client.StepFor(1.5);
        Hold(Key.S, seconds: 1.1);
        Hold(Key.D, seconds: 0.7);
        user.Strike(Key.E);
        // These words show that the first E has taken effect; only then is W held and E struck
        // again.
        Await("get out");
        Hold(Key.W, seconds: 3);
        user.Strike(Key.E);
        user.Drag(new Vector2(640, 500), by: new Vector2(600, 0));
        Hold(Key.W, seconds: 3);
    }

    private void ChatAndListen()
    {
        Choose("Friends");
        Await("online");
        Click("Chat", beside: "Otto");
        Click("Write a message");
        user.Type("Hello 你好");
        // Counted before Enter is struck, while neither the message nor the answer has added a
        // button. With 3 buttons on show beforehand, the wait below ends at 5.
        var withHisAnswer = ListenButtons().Count() + 2;
        user.Strike(Key.Enter);
        client.StepUntil(() => ListenButtons().Count() == withHisAnswer, ShortFrame);
        client.StepFor(1);

        // The lines above it have scrolled out of sight.
        user.Click(ListenButtons().Last());
        // While the object or its audio source is missing, the expression is null, which does not
        // equal true, so the wait goes on instead of failing.
        client.StepUntil(() => SceneObject.Find("Voice")?.GetComponent<AudioSource>()?.IsPlaying == true, ShortFrame);

        // A conversation is meant to grow; an empty one is left on show.
        Click("Chat", beside: "June");
    }

    private void BrowseThePanels()
    {
        Choose("Guide");
        client.StepFor(2);
        Click("Next");
        Choose("Lists and menus");
        // The drag starts 250 from the middle of the caption and ends 100 from it, so it stays on
        // one side of the caption throughout. With the caption at 600 it runs from 350 to 500.
        user.Drag(User.Middle(Await("10,000 rows").Transform) - new Vector2(0, 250), by: new Vector2(0, 150));
        client.StepFor(1);
        Choose("Settings");
        // Medium comes last, so each tour leaves the same level behind whatever level it began
        // with.
        foreach (var level in (string[])["Ultra", "Low", "Medium"])
        {
            Click(level);
            client.StepFor(1);
        }

        user.Strike(Key.F1);
        client.StepFor(1);
        user.Strike(Key.F1);
    }

    private void WatchAnAdvertisement()
    {
        Choose("Watch an ad");
        client.StepUntil(() => Shown("Thanks!") is not null);
        Click("Close", beside: "Thanks!");
    }

    private void TakePictures()
    {
        Choose("Camera");
        Click("Record a video");
        client.StepFor(0.2);
        Click("Stop recording");
        Await("Saved Recordings");
        Click("Take a photo");
        Await("Your photo");
        client.StepFor(1);
    }

    private void VisitTheWorkshop()
    {
        Choose("Workshop");
        Await("Pack");
        client.StepFor(1);
        Click("Pack");
        client.StepFor(1);
        Click("Back to the Playground");
        AwaitPlayerIn("Playground");
    }

    private void SculptTheIsland()
    {
        Choose("Terrain");
        AwaitPlayerIn("Terrain");
        foreach (var tool in (string[])["Raise", "Dig"])
        {
            Click(tool);
            user.Press(new Vector2(500, 330));
            client.StepFor(1);
            user.Release();
        }

        Hold(Key.W, seconds: 2);
        Choose("Playground");
        AwaitPlayerIn("Playground");
    }

    private void AwaitPlayerIn(string scene)
    {
        // The module can still refer to an object that was destroyed with the previous scene, so
        // being non-nil is not enough.
        var exists = $"{Player}.object ~= nil and not {Player}.object.IsDestroyed";
        // The scene name is compared first, so the Lua condition is not evaluated until the wanted
        // scene is active.
        client.StepUntil(() => Scenes.ActiveName == scene && client.Evaluate<bool>(exists), ShortFrame);
        client.StepFor(1);
    }

    private Text Await(string words, SceneObject? within = null)
    {
        client.StepUntil(() => Shown(words, within) is not null, ShortFrame);
        // Looked up again because the wait only says that the text exists. No frame passes in
        // between, so it is still there.
        return Shown(words, within)!;
    }

    private void Choose(string menuEntry)
    {
        user.Click(SceneObject.Find("MenuButton")!.Transform);
        // Searching below the menu alone keeps a menu entry from being confused with the same
        // words elsewhere in the scene.
        Click(Await(menuEntry, within: SceneObject.Find("Menu")));
    }

    private void Click(string words) => Click(Await(words));

    /// <summary>
    /// Picks one of several equal captions by a neighbour. It climbs from the neighbour's text to
    /// the nearest ancestor that also has the wanted words below it: for "Chat" beside "Otto", the
    /// smallest group that holds both. The two need a common ancestor, or the climb runs past the
    /// root and fails.
    /// </summary>
    private void Click(string words, string beside)
    {
        var group = Await(beside).Transform;
        while (Shown(words, group.SceneObject) is null)
            group = group.Parent!;
        Click(Await(words, group.SceneObject));
    }

    private void Click(Text caption)
    {
        user.Click(caption);
        client.StepFor(0.3);
    }

    /// <summary>
    /// The key counts as down for all the simulated time between the two events. Without the
    /// release it would stay held during the steps that follow.
    /// </summary>
    private void Hold(Key key, double seconds)
    {
        Input.Feed(InputEvent.KeyDown(key));
        client.StepFor(seconds);
        Input.Feed(InputEvent.KeyUp(key));
    }
}
