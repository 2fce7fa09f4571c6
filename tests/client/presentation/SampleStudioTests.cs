/*
 * Plays the sample's camera panel and treasure hunt from the menu, as the scripts would meet a
 * real player. Pick opens the menu and chooses an entry, and Click presses whatever shows a given
 * caption, so the tests depend on the exact texts of the interface. Saving and travelling take an
 * unknown number of steps and are awaited by condition.
 */
using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

/// <summary>The sample's camera panel and treasure hunt, used as a player would.</summary>
public sealed class SampleStudioTests : ClientTest
{
    public SampleStudioTests() : base(runsSample: true) => StepUntil("require('World.Player').object");

    /// <summary>
    /// Single throws unless exactly one such blur exists.
    /// </summary>
    private static bool IsBlurred => RenderFeature.All.OfType<KawaseBlur>().Single().IsActive;

    [Fact]
    public void A_video_is_saved_and_a_photo_is_shown_over_a_blurred_world()
    {
        Pick("Camera");
        Click("Record a video");
        Click("Stop recording");
        StepUntil(() => Log.Lines.Any(line => line.EndsWith(".mp4")));
        Click("Take a photo");
        StepUntil(() => IsBlurred);

        Assert.Equal(1280, SceneObject.Find("Your photo")!.FindComponentBelow<RawImage>()!.Texture!.Width);
        // Opening the camera panel again has to end the photo view, and the blur with it.
        Pick("Camera");
        Assert.False(IsBlurred);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_video_that_ends_because_the_player_travels_says_where_it_went_as_the_stop_button_does()
    {
        Pick("Camera");
        Click("Record a video");
        StepFor(1);
        // Travelling while the video runs is what ends it here; the stop button is not touched.
        Pick("Terrain");
        // Waits for the menu button too, because the Hud has to be there again before Pick can use
        // it.
        StepUntil(() => Toast != "" && SceneObject.Find("Hud/MenuButton") != null);

        var file = Assert.Single(Directory.GetFiles(Path.Combine(Folders.PrivateData, "Recordings"), "*.mp4"));
        var place = $"Recordings/{Path.GetFileName(file)}";
        Assert.Equal($"Saved as {place}", Toast);
        Pick("Camera");
        Assert.Contains($"Video saved as {place}", Texts);
        // The button offers a new recording again, so the panel knows that the last one ended
        // without it.
        Assert.Contains("Record a video", Texts);
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_navigation_line_leads_to_each_gem_until_none_is_left()
    {
        Pick("Treasure hunt");
        for (var gem = 0; gem < 3; gem++)
        {
            // Gives the line time to turn to the next gem before its end is read.
            Step(2);
            // Point 1 is where the line leads. Putting the player right there collects the gem, so
            // three rounds empty the hunt.
            Evaluate<SceneObject>("require('World.Player').object").Transform.Position =
                SceneObject.Find("Treasure/Line")!.RequireComponent<LineRenderer>().GetPoint(1);
            Step();
        }
        Step();

        Assert.True(SceneObject.Find("Treasure/Cheer")!.RequireComponent<ParticleSystem>().ParticleCount > 0);
        // The cheer is given about three seconds, after which the whole Treasure object must be
        // gone.
        StepFor(3.1);
        Assert.Null(SceneObject.Find("Treasure"));
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Empty while no message is active, so it can be polled even when the toast object does not
    /// exist.
    /// </summary>
    private static string Toast =>
        SceneObject.Find("Toast")?.Transform.Find("Message") is { SceneObject.IsActiveInScene: true } message
            ? message.Find("Label")!.SceneObject.RequireComponent<Text>().Value
            : "";

    private static IEnumerable<string> Texts => SceneObject.Find("Hud")!.FindComponentsBelow<Text>().Select(text => text.Value);

    private void Pick(string entry)
    {
        StepFor(0.3);
        new User(this).Click(SceneObject.Find("Hud/MenuButton")!.Transform);
        Click(entry);
    }

    private void Click(string caption)
    {
        // Leaves time for the interface to settle after the previous click. First throws if no
        // text has exactly this caption.
        StepFor(0.3);
        new User(this).Click(SceneObject.Find("Hud")!.FindComponentsBelow<Text>().First(text => text.Value == caption));
    }
}
