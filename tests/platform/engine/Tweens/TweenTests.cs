/*
 * Checks a tween's timing, its takeover by a later one, and its early end, all by stepping time
 * and reading the target's transform.
 */
namespace Corvane.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly Transform target;

    public TweenTests() => target = new SceneObject().Transform;

    [Fact]
    public void A_tween_waits_runs_back_and_forth_and_reports_its_end_once()
    {
        var ends = 0;
        Tween.Move(target, new Vector3(10, 0, 0), 1).Eased(Easing.Steady).After(0.5f).Repeated(2, true).Then(() => ends++);

        // The wait takes 0.5 seconds, then each run takes one: out by 1.5, back by 2.5. The sixth
        // sample lies past the end, to show that the callback is not called again.
        foreach (var expected in (float[])[0, 5, 10, 5, 0, 0])
        {
            StepFor(0.5);
            Assert.Equal(expected, target.Position.X, tolerance: 0.001);
        }

        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_later_tween_takes_over_the_same_property_only()
    {
        var first = Tween.Scale(target, new Vector3(9), 5);
        var other = Tween.Move(target, Vector3.One, 5);
        Step();

        Tween.Scale(target, new Vector3(2), 0.2f);
        StepFor(1);

        Assert.Equal((false, true, new Vector3(2)), (first.IsRunning, other.IsRunning, target.LocalScale));
    }

    [Fact]
    public void A_tween_ends_with_its_target_and_with_its_first_failure()
    {
        var orphan = Tween.Move(target, Vector3.One, 1).Then(() => Assert.Fail("It did not run to its end."));
        Tween.Number(0, 1, 1, _ => throw new InvalidOperationException("A faulty setter."));

        target.SceneObject.DestroyNow();
        StepFor(2);

        Assert.False(orphan.IsRunning);
        // The setter would fail in every frame of the two seconds, so a single logged error shows
        // that the tween stopped at the first.
        Assert.Contains("A faulty setter.", Assert.Single(Log.Errors));
    }
}
