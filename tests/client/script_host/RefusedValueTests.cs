/*
 * Gives script-facing setters and functions values they must refuse, then checks the error text,
 * the line it names and that the component kept its former state. The constructor builds the
 * components as Lua globals, and the cases are one-line scripts that use them. Values exactly at
 * the limits are tried as well, which shows that the limits are inclusive.
 */
namespace Corvane.Client.Tests;

/// <summary>A value that would fail later, or take all memory, is refused at the line that gives it.</summary>
public sealed class RefusedValueTests : ClientTest
{
    /// <summary>
    /// xUnit creates a new instance for each case, so a case starts with fresh components and
    /// cannot see what another one set. The level of detail group needs its one level here, because
    /// the cases grow and read that level.
    /// </summary>
    public RefusedValueTests() => Run("""
        fx = Engine.SceneObject.New("fx"):AddComponent(Engine.ParticleSystem)
        line = Engine.SceneObject.New("line"):AddComponent(Engine.LineRenderer)
        rows = Engine.SceneObject.New("rows"):AddComponent(CorvaneScrollView)
        grid = Engine.SceneObject.New("grid"):AddComponent(UICircularScrollView)
        detail = Engine.SceneObject.New("detail"):AddComponent(Engine.LevelOfDetailGroup)
        detail.Levels = { Engine.DetailLevel.New() }
        click = Engine.SceneObject.New("click"):AddComponent(ClickTransition)
        panel = Engine.SceneObject.New("panel"):AddComponent(Engine.UI.InterfaceRectangle)
        """);

    /// <summary>
    /// In Lua 1/0 is infinity and 0/0 is NaN, so both kinds of non-finite number are tried.
    /// </summary>
    [Theory]
    [InlineData("Tweens.Tween.Scale(click.Transform, Engine.Vector3.New(1/0, 1, 1), 1)", "Scale must be finite")]
    [InlineData("Tweens.Tween.Move(click.Transform, Engine.Vector3.New(0/0, 0, 0), 1)", "Move must be finite")]
    [InlineData("Tweens.Tween.Turn(click.Transform, Engine.Vector3.New(0, -1/0, 0), 1)", "Turn must be finite")]
    [InlineData("Tweens.Tween.Slide(panel, Engine.Vector2.New(0, 0/0), 1)", "Slide must be finite")]
    [InlineData("click.normalScale = 1/0", "normalScale must be finite")]
    [InlineData("click.selectedScale = 0/0", "selectedScale must be finite")]
    [InlineData("click.duration = -1/0", "duration must be finite")]
    public void A_tween_target_or_transition_value_that_is_not_finite_is_refused_before_it_fails(string script, string expected)
    {
        var error = ErrorOf("\n" + script);
        // Plays the click transition after the refusal. A bad value that had been stored despite
        // the error would surface in these steps and in the log.
        Run("click:Reset() click:OnPointerClick(nil)");
        Step(3);

        Assert.StartsWith("test.lua:2: ", error);
        Assert.Contains(expected, error);
        Assert.Empty(Log.Errors);
    }

    /// <summary>
    /// The cases include both ends of the 32-bit range, -2^31 and 2^31 - 1, where a size
    /// calculation could overflow. Rate prints as 1E+09 where the counts print in full digits.
    /// </summary>
    [Theory]
    [InlineData("fx.MaxParticles = 1e9", "MaxParticles must be from 0 to 100000, not 1000000000.")]
    [InlineData("fx.MaxParticles = -1", "MaxParticles must be from 0 to 100000, not -1.")]
    [InlineData("fx.MaxParticles = -2^31", "MaxParticles must be from 0 to 100000, not -2147483648.")]
    [InlineData("fx.Burst = -1", "Burst must be from 0 to 100000, not -1.")]
    [InlineData("fx.Rate = 1e9", "Rate must be from 0 to 100000, not 1E+09.")]
    [InlineData("line.PointCount = 1e9", "PointCount must be from 0 to 100000, not 1000000000.")]
    [InlineData("line.PointCount = -1", "PointCount must be from 0 to 100000, not -1.")]
    [InlineData("rows:ShowList(1e9)", "A list has at most 1000000 entries, not 1000000000.")]
    [InlineData("grid:ShowList(2^31 - 1, 1)", "A list has at most 1000000 entries, not 2147483647.")]
    [InlineData(
        "GameUtil.GrowLODRenderers(detail.SceneObject, 0, 2^31 - 1)",
        "A level of detail has at most 1000 places, not 2147483647.")]
    public void A_count_beyond_its_limit_is_refused_with_the_limit(string script, string expected)
    {
        var error = ErrorOf("\n" + script);

        Assert.StartsWith("test.lua:2: ", error);
        Assert.Contains(expected, error);
        // No case sets these values successfully, so they are the ones the components began with;
        // a refused assignment must not clamp or half apply.
        Assert.Equal(
            [1000, 0, 10, 2, 0],
            Evaluate<int[]>("{ fx.MaxParticles, fx.Burst, fx.Rate, line.PointCount, detail.Levels[1].RendererCount }"));
    }

    [Fact]
    public void A_count_at_its_limit_is_taken()
    {
        // The level is 0 in the call but Levels[1] in the Lua table, which counts from one.
        Run("""
            fx.MaxParticles, fx.Burst, fx.Rate, line.PointCount = 100000, 100000, 100000, 100000
            GameUtil.GrowLODRenderers(detail.SceneObject, 0, 1000)
            """);

        Assert.Equal(
            [100000, 100000, 100000, 100000, 1000],
            Evaluate<int[]>("{ fx.MaxParticles, fx.Burst, fx.Rate, line.PointCount, detail.Levels[1].RendererCount }"));
    }
}
