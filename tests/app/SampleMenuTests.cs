/*
 * Works the sample's menu as a user would, clicking, typing and pressing keys, and checks the
 * panels that open. Choose opens the menu and picks an entry by the name of its object, while
 * Click and Shown go by the words visible on the screen. The constructor waits for the player, as
 * the menu belongs to the running world. Errors logged during a test fail it at disposal.
 */
using Corvane.Client;
using Corvane.Engine;
using Corvane.Engine.UI;

namespace Corvane.App.Tests;

/// <summary>The sample's menu and the panels that it opens, played with the mouse and the keys.</summary>
public sealed class SampleMenuTests : ClientTest
{
    /// <summary>
    /// A Lua expression that serves both as a condition to wait for and as a value to fetch.
    /// </summary>
    private const string Player = "require('World.Player').avatar";

    private readonly User user;

    public SampleMenuTests()
        : base(runsSample: true)
    {
        user = new User(this);
        StepUntil(Player);
        StepFor(1);
    }

    /// <summary>
    /// Reads the label at each call, because the message changes. It throws if there is no toast.
    /// </summary>
    private static string Toast =>
        SceneObject.Find("Toast")!.Transform.Find("Message/Label")!.SceneObject.RequireComponent<Text>().Value;

    public override void Dispose()
    {
        var errors = Log.Errors;
        base.Dispose();
        Assert.Empty(errors);
    }

    [Fact]
    public void The_picture_level_that_was_chosen_lasts_across_a_restart()
    {
        Choose("Settings");
        Click("Medium");
        // Compares the service's level with the engine's own setting, so that both must have
        // followed the click.
        Assert.Equal((1, "Medium"), ((int)DeviceQualityService.Instance.GetQualityLevel(), Quality.Current.Name));

        Relaunch();
        // The world is loaded anew after the restart, so the player has to be awaited again before
        // the menu is used.
        StepUntil(Player);

        Assert.Equal((1, "Medium"), ((int)DeviceQualityService.Instance.GetQualityLevel(), Quality.Current.Name));
        Choose("Settings");
        Assert.Equal("Button", Shown("Medium").Transform.Parent!.SceneObject.Name); // marked as the chosen one
    }

    [Fact]
    public void The_treasure_hunt_says_when_the_last_gem_has_been_found()
    {
        Choose("Treasure hunt");
        var toasts = new List<string>();
        for (var gem = 0; gem < 3; gem++)
        {
            // A found gem disappears, so the same search gives the next one each time round, and
            // finds none after the third.
            var place = SceneObject.Find("Gem")!.Transform.Position;
            // Puts the player right at the gem but half a unit lower.
            Evaluate<KVAvatar>(Player).transform.Position = place with { Y = place.Y - 0.5f };
            StepFor(0.2);
            toasts.Add(Toast);
        }

        Assert.Equal(["Gem 1 of 3", "Gem 2 of 3", "All 3 gems found: the hunt is over! [1]"], toasts);
        Assert.Null(SceneObject.Find("Gem"));
    }

    [Fact]
    public void The_guides_next_skips_the_typing_and_its_last_page_closes_it()
    {
        Choose("Guide");
        var pages = new List<string>();
        for (var page = 0; page < 4; page++)
        {
            // Two clicks for each page: the first completes the text that is still being typed,
            // and the second turns the page. On the last page the same button reads "Next" while
            // typing and "Done" afterwards.
            Click("Next");
            pages.Add(Words());
            Click(page < 3 ? "Next" : "Done");
        }

        // Each page is whole at once, down to its last character.
        string[] endings = ["欢迎你！", "plaza. [5]", "Workshop.", "switches. [2]"];
        Assert.All(endings.Zip(pages), pair => Assert.EndsWith(pair.First, pair.Second));
        Assert.Null(SceneObject.Find("Guide"));

        Choose("Guide");
        Assert.Equal("1 of 4", Shown(" of 4").Value);
        // No click this time: the text gets five seconds to type itself out, from the first page
        // again.
        StepFor(5);
        Assert.StartsWith("Hello, and welcome", Words());
    }

    [Fact]
    public void The_friends_add_field_is_empty_again_once_an_id_has_been_sent()
    {
        Choose("Friends");
        // The field is found through its hint text and then kept, since later steps need the field
        // itself and not the hint.
        var field = Shown("Add by id: try wren").SceneObject.FindComponentAbove<InputField>()!;
        user.Click(field);
        user.Type("wren");
        Assert.Equal("wren", field.Value);

        user.Strike(Key.Enter);

        Assert.Equal("", field.Value);
    }

    private void Choose(string menuEntry)
    {
        // The entry is searched for only after this click, which opens the menu.
        user.Click(SceneObject.Find("MenuButton")!.Transform);
        user.Click(SceneObject.Find(menuEntry)!.Transform);
        StepFor(0.3); // the panel pops up
    }

    /// <summary>
    /// Throws if no visible text holds the caption, so a missing button fails the test right here.
    /// </summary>
    private void Click(string caption) => user.Click(Shown(caption).Transform);

    /// <summary>The first text on the screen that holds those words.</summary>
    private static Text Shown(string words) =>
        Scenes.FindComponents<Text>().First(text => text.SceneObject.IsActiveInScene && text.Value.Contains(words));

    /// <summary>The words of the guide's page, which lie above its counter.</summary>
    private static string Words() =>
        Shown(" of 4").Transform.Parent!.Parent!.SceneObject.FindComponentsBelow<Text>().First().Value;
}
