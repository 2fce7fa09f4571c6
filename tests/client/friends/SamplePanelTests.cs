/*
 * Plays the sample's friends panel through simulated clicks and typing, and reads the result from
 * the texts on screen and from FriendData. Both tests wait for the welcome line, open the panel by
 * script and wait until its contents are there. Shows, Click and Say do their work through the
 * current texts and a simulated user.
 */
using Corvane.Engine.UI;

namespace Corvane.Friends.Tests;

/// <summary>The sample's friends panel, used as a player would.</summary>
public sealed class SamplePanelTests() : ClientTest(runsSample: true)
{
    /// <summary>
    /// Collected afresh on each use, so no text is kept from before a redraw. Hud must exist, while
    /// Toast may be absent.
    /// </summary>
    private static List<Text> Texts =>
    [
        .. SceneObject.Find("Hud")!.FindComponentsBelow<Text>(),
        .. SceneObject.Find("Toast")?.FindComponentsBelow<Text>() ?? [],
    ];

    [Fact]
    public void A_player_accepts_an_application_chats_and_hears_a_message()
    {
        StepUntil(() => Log.Lines.Contains("Welcome to the Playground"));
        Run("require('Friends.Panel').open()");
        StepUntil(() => Shows("online") && Shows("last seen"));

        Click("Accept");
        StepUntil(() => FriendData.StatusDic.ContainsKey("pip") && FriendData.StatusDic.ContainsKey("june"));
        Click("Chat");
        Click("Write a message");
        Say("Hello [1]");
        StepUntil(() => Shows("很高兴见到你"));
        Say("idiot");
        Assert.True(Shows("Mind your words"));
        // The refused message must not be stored, so the first one is still alone.
        Assert.Equal("Hello [1]", Assert.Single(FriendData.FriendChatDataDic["mei"]).Message);

        Click("Listen");
        // Such tiny frames let hardly any game time pass during the wait, as the clip must still
        // be playing on the next line.
        StepUntil(() => SceneObject.Find("Voice") != null, secondsPerFrame: 0.0001);
        Assert.True(SceneObject.Find("Voice")!.RequireComponent<AudioSource>().IsPlaying);
        Assert.Empty(Log.Errors);

        Restart();
        Assert.Null(SceneObject.Find("Voice"));
    }

    [Fact]
    public void News_that_arrives_during_a_click_neither_swallows_it_nor_is_lost()
    {
        StepUntil(() => Log.Lines.Contains("Welcome to the Playground"));
        Run("require('Friends.Panel').open()");
        StepUntil(() => Shows("online") && Shows("last seen"));
        StepFor(0.3);
        var user = new User(this);

        user.Press(User.Middle(Texts.First(text => text.Value == "Chat").Transform));
        Run("FriendApi.FriendAgreed('pip', 1)");
        // The news arrives while the button is held down, so the panel has to cope with a change
        // between press and release.
        StepUntil(() => FriendData.StatusDic.ContainsKey("pip"));
        user.Release();

        // The release still counts as a click and opens the chat. The application disappears only
        // afterwards, hence the wait below.
        Assert.True(Shows("<b>Mei"));
        StepUntil(() => !Shows("has applied"));
    }

    private static bool Shows(string words) => Texts.Exists(text => text.Value.Contains(words));

    /// <summary>
    /// Looks the text up after the 0.3 seconds, so it clicks where the caption is then. The caption
    /// must match in full, unlike in Shows.
    /// </summary>
    private void Click(string caption)
    {
        StepFor(0.3);
        new User(this).Click(Texts.First(text => text.Value == caption));
    }

    /// <summary>
    /// Types into the field that has the focus, so the field must have been clicked before. The
    /// focus outlasts Enter, as a second message needs no new click.
    /// </summary>
    private void Say(string message)
    {
        var user = new User(this);
        user.Type(message);
        user.Strike(Key.Enter);
    }
}
