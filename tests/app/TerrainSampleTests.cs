/*
 * Plays the sample's Terrain scene with a simulated pointer and keys, and checks the shaping of
 * the ground, the way back and the tool panel. The constructor has already travelled there, so a
 * test begins on the island with a living player; after Relaunch or a trip elsewhere it must call
 * GoToTheIsland itself. Positions, ground heights and the chosen tool are read from the Lua
 * modules through Evaluate.
 */
using Corvane.Engine;

namespace Corvane.App.Tests;

public class TerrainSampleTests : ClientTest
{
    private const string Player = "require('World.Player').object";

    public TerrainSampleTests() : base(runsSample: true) => GoToTheIsland();

    private Vector3 Feet => Evaluate<Vector3>($"{Player}.Transform.Position");

    [Fact]
    public void Ground_raised_under_the_pointer_can_be_walked_over_and_is_there_after_a_restart()
    {
        // The place is kept as a value because Feet is read anew each time and changes as the
        // player walks.
        var place = Feet + new Vector3(0, 0, 6);
        var before = GroundAt(place);
        var user = new User(this);

        // The pointer aims at the ground's own height there, which need not be that of the feet.
        user.Press(Camera.RequireMain().WorldToScreen(place with { Y = before }).XY);
        StepFor(0.5);
        user.Release();
        // The volume's mesh has to catch up with the edit before the new height is measured and
        // walked on.
        StepUntil(() => SceneObject.Find("Island")!.RequireComponent<Voxel.Volume>().isMeshSyncronized);
        var raised = GroundAt(place);
        Assert.True(raised > before + 1, $"The ground went from {before} to {raised}.");

        // The key is held down while the player walks to 6 units past the raised place. In each
        // step the condition also records how far the feet are below the ground: ground at 3.1 and
        // feet at 3.0 give 0.1. Feet above the ground leave the value as it is.
        Input.Feed(InputEvent.KeyDown(Key.W));
        var deepest = 0f;
        StepUntil(() =>
        {
            deepest = Math.Max(deepest, GroundAt(Feet) - Feet.Y);
            return Feet.Z > place.Z + 6;
        });
        Assert.InRange(deepest, 0, 0.2);

        Relaunch();
        GoToTheIsland();
        // The height must come back exactly, so the saved terrain has to match the edited one at
        // this place.
        Assert.Equal(raised, GroundAt(place));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_way_back_leads_to_the_playground_and_leaves_no_temporary_database()
    {
        Run("require('Travel').to('Playground')");
        StepUntil($"GameUtil.GetSceneName() == 'Playground' and {Player} and not {Player}.IsDestroyed");
        Assert.Empty(Directory.GetFiles(Folders.TemporaryCache, "*.vdb"));

        // A second visit shows that the first left nothing behind that a new load would stumble
        // over or report as a duplicate.
        GoToTheIsland();
        Assert.Empty(Log.Errors);
        Assert.DoesNotContain(Log.Lines, line => line.Contains("Duplicate"));
    }

    [Fact]
    public void Choosing_a_tool_or_a_material_moves_nothing_in_the_panel_and_a_material_paints()
    {
        var user = new User(this);
        // The transform and its position are taken before the clicks, so a shift of the panel by
        // any of them shows as a difference.
        var size = Shown("Size").Transform;
        var place = size.Position;

        user.Click(Shown("Paint").Transform);
        Assert.Equal(place, size.Position);
        user.Click(Shown("Raise").Transform);
        Assert.Equal("QuietButton", Shown("Sand").Transform.Parent!.SceneObject.Name); // only Paint marks a material
        user.Click(Shown("Sand").Transform);

        Assert.Equal(place, size.Position);
        // Raise was the tool when Sand was clicked, so the click must have chosen the material and
        // switched the tool to Paint as well.
        Assert.Equal(
            ("Paint", 1),
            (Evaluate<string>("require('Terrain.Brush').tool"), Evaluate<int>("require('Terrain.Brush').material")));
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// Hidden texts are passed over, as a click needs something that is on screen. First throws if
    /// no visible text has these words.
    /// </summary>
    private static Engine.UI.Text Shown(string words) =>
        Scenes.FindComponents<Engine.UI.Text>().First(text => text.SceneObject.IsActiveInScene && text.Value == words);

    /// <summary>
    /// The invariant format writes a decimal point whatever the culture; with a comma, 1.5 would
    /// reach Lua as two arguments.
    /// </summary>
    private float GroundAt(Vector3 place) =>
        Evaluate<float>(FormattableString.Invariant($"require('Terrain.Island').groundAt({place.X}, {place.Z}).y"));

    /// <summary>
    /// Waits for a player first, so it can be called right after a start or a relaunch as well as
    /// from another scene.
    /// </summary>
    private void GoToTheIsland()
    {
        StepUntil(Player);
        Run("require('Travel').to('Terrain')");
        StepUntil($"GameUtil.GetSceneName() == 'Terrain' and {Player} and not {Player}.IsDestroyed");
        StepFor(2);
    }
}
