/*
 * Uses the sample's menu in orders that could leave things behind: travelling with a hunt and a
 * panel open while sitting in the car, and closing the menu and a panel in different ways. The
 * constructor waits for a player, so each test begins in a running scene. Pick opens the menu and
 * clicks an entry, Go adds the wait for the scene of that name, and the results are read from the
 * scene objects by name.
 */
using Corvane.Engine;
using Corvane.Engine.UI;

namespace Corvane.App.Tests;

/// <summary>The sample's menu, used in awkward orders.</summary>
public sealed class TravelTests : ClientTest
{
    private const string Player = "require('World.Player').object";

    private readonly User user;

    public TravelTests() : base(runsSample: true)
    {
        user = new User(this);
        StepUntil(Player);
    }

    /// <summary>
    /// Looked up at each read, so that after a journey it gives the menu of the current scene. It
    /// throws while there is no Hud.
    /// </summary>
    private static SceneObject Menu => SceneObject.Find("Hud")!.Transform.Find("Menu")!.SceneObject;

    [Fact]
    public void Leaving_in_the_car_with_a_hunt_and_a_panel_open_takes_none_of_them_along()
    {
        // The player is put 2.5 units from the car, near enough for the E key to seat them.
        Evaluate<SceneObject>(Player).Transform.Position = SceneObject.Find("Car")!.Transform.Position + new Vector3(0, 0, 2.5f);
        Pick("Treasure hunt");
        Pick("Settings");
        user.Strike(Key.E);
        StepUntil("require('World.Player').avatar.isSit");

        Go("Terrain");
        Assert.Null(SceneObject.Find("Hud/Panels/Settings"));
        // The entries depend on the scene: its own activity comes first, then the other places,
        // without the scene itself.
        Assert.Equal(["Shape the island", "Playground", "Workshop"], EntriesOfPlaces());

        Go("Workshop");
        user.Click(SceneObject.Find("Screen/Back")!.Transform);
        AwaitArrival("Playground");
        Assert.Equal(["Treasure hunt", "Terrain", "Workshop"], EntriesOfPlaces());
        // The hunt can be started again and has its gem, so the one that was left open does not
        // stand in its way.
        Pick("Treasure hunt");
        Assert.NotNull(SceneObject.Find("Treasure/Gem"));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void A_click_on_the_world_closes_the_menu_and_escape_closes_the_panel()
    {
        Pick("Settings");
        user.Click(SceneObject.Find("Hud/MenuButton")!.Transform);
        Assert.True(Menu.IsActive);

        // This point must lie on the world and not on a control. The click closes the menu but
        // must leave the panel open.
        user.Press(new Vector2(500, 400));
        user.Release();
        Assert.False(Menu.IsActive);
        Assert.NotNull(SceneObject.Find("Hud/Panels/Settings"));

        user.Strike(Key.Escape);
        Assert.Null(SceneObject.Find("Hud/Panels/Settings"));
    }

    /// <summary>
    /// Takes the active buttons in the order of the tree and drops all up to and including
    /// Settings. With Settings, Terrain, Workshop the result is Terrain, Workshop; without Settings
    /// it is empty.
    /// </summary>
    private static IEnumerable<string> EntriesOfPlaces() => Menu.SelfAndDescendants()
        .Where(entry => entry.IsActive && entry.GetComponent<Button>() != null)
        .Select(entry => entry.Name).SkipWhile(title => title != "Settings").Skip(1);

    private void Pick(string title)
    {
        StepFor(0.3);
        user.Click(SceneObject.Find("Hud/MenuButton")!.Transform);
        user.Click(Menu.Transform.Find(title)!);
    }

    private void Go(string scene)
    {
        Pick(scene);
        AwaitArrival(scene);
    }

    /// <summary>
    /// The name alone may change while the curtain is still there, so the journey counts as over
    /// when both conditions hold.
    /// </summary>
    private void AwaitArrival(string scene) =>
        StepUntil(() => Scenes.ActiveName == scene && SceneObject.Find("Curtain") is null);
}
