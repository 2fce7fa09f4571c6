/*
 * Tests when the callbacks given to CrossFade fire, in what order, and that their Lua handles are
 * let go. The constructor defines say, which makes a callback that appends a word to the Lua
 * global heard; Heard reads it back after some frames of 0.02 seconds. The last test is separate
 * and covers the line drawn from the avatar to a target.
 */
namespace Corvane.Client.Tests;

public sealed class ClipCallbackTests : AvatarTest
{
    /// <summary>
    /// Height equals time: from 0 at the start it rises evenly to 2 after two seconds.
    /// </summary>
    private const string Rise = """{ "Bones": { "": { "localPosition.y": [[0, 0, 1, 1], [2, 2, 1, 1]] } } }""";

    public ClipCallbackTests()
        : base(new TestContent { ["res/people/rise.anim.json"] = Rise, ["res/people/other.anim.json"] = Rise }) =>
        Run("heard = '' function say(word) return function() heard = heard .. word .. ' ' end end");

    private string Heard => Evaluate<string>("heard").TrimEnd();

    [Fact]
    public void A_clip_moves_the_figure_and_calls_back_on_the_way_and_at_its_end_at_its_speed()
    {
        Run("avatar:CrossFade('people/rise', false, 0, 2, 1, say('on the way'), 0, say('finished'))");

        // At speed 2, 24 frames of 0.02 seconds reach 0.96 in the clip, just short of the callback
        // at 1. After 48 frames the clip is at 1.92, still before its end at 2.
        Step(24);
        Assert.Equal("", Heard);
        Assert.Equal(0.96, avatar.animator.Transform.LocalPosition.Y, tolerance: 1e-3);
        Step(24);
        Assert.Equal("on the way", Heard);
        Step(50);
        Assert.Equal("on the way finished", Heard);
    }

    [Fact]
    public void Callbacks_that_are_due_together_come_one_a_frame()
    {
        Run("avatar:CrossFade('people/rise', true, 0, 1, 0, say('a')) avatar:CrossFade('people/other', true, 0, 1, 0, say('b'))");

        Step();
        Assert.Equal("a", Heard);
        Step();
        Assert.Equal("a b", Heard);
    }

    [Theory]
    [InlineData("play('people/rise') avatar:CrossFade('people/rise', false, 0, 1, 0, say('new'))", "new", null)]
    [InlineData("play('people/rise') avatar:Stop('people/rise', 0.5)", "finished", null)]
    [InlineData("play('people/rise') avatar:Release()", "", null)]
    [InlineData("play('vtid:7')", "", null)]
    [InlineData("play('people/none')", "", "_____no clip________people/none")]
    [InlineData("play('nowhere/none')", "", "_____no clip________nowhere/none")]
    [InlineData("pcall(avatar.CrossFade, avatar, 'people/rise', false, 0/0, 1, 1, say('a'), 0, say('b'))", "", null)]
    public void Callbacks_that_are_replaced_or_dropped_are_released(string script, string heard, string? error)
    {
        Run("function play(id) avatar:CrossFade(id, false, 0, 1, 1, say('on the way'), 0, say('finished')) end");
        // Counted before the script creates its callbacks. The 120 frames last 2.4 seconds, longer
        // than the clip, so no callback may still hold a handle afterwards.
        var handles = Lua.HandleCount;

        Run(script);
        Step(120);

        Assert.Equal(heard, Heard);
        Assert.Equal(error, Log.Errors.LastOrDefault());
        Assert.InRange(Lua.HandleCount, 0, handles);
    }

    [Fact]
    public void The_task_track_runs_from_the_avatar_to_the_lines_parent()
    {
        var line = new SceneObject("Track").AddComponent<LineRenderer>();
        line.Transform.SetParent(Props.At(new Vector3(5, 0, 5)).Transform);
        avatar.LoadTaskTrack(line.SceneObject);
        avatar.SetTaskTrack(true);

        avatar.Update(0.75f);
        avatar.Update(0.75f);

        // The line starts 0.6 above the avatar's position and ends at the parent of the line's
        // object.
        Assert.Equal([avatar.transform.Position + new Vector3(0, 0.6f, 0), new Vector3(5, 0, 5)], line.Points);
        Assert.Equal(new Vector2(100, 1), line.Material.GetTextureOffset("_MainTex"));
    }
}
