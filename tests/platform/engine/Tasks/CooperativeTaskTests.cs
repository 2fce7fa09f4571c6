/*
 * Runs iterator-based tasks on an owner component and checks when they resume and how they end.
 * Both task tests record events in the shared trail, whose order is the thing asserted. The last
 * test covers async code posted to the main thread.
 */
using System.Collections;

namespace Corvane.Engine.Tests;

public sealed class CooperativeTaskTests : EngineTest
{
    private readonly Component owner;
    private readonly List<string> trail = [];

    public CooperativeTaskTests() => owner = new SceneObject().Transform;

    [Fact]
    public void A_task_runs_to_its_first_wait_and_resumes_as_each_wait_says()
    {
        FrameLoop.Add(FramePhase.Draw, () => trail.Add("|"));
        owner.StartTask(Steps());
        Step(5);

        // The bar marks the draw of each frame. The task starts at once in frame 0, resumes in
        // frame 1 before the draw, and again after it for EndOfFrame. The wait of 0.06 seconds
        // then spans three frames of 0.02, so it goes on in frame 4.
        Assert.Equal("0 1 | 1 | | 4 | |", string.Join(' ', trail));

        IEnumerator Steps()
        {
            foreach (var wait in new Func<object?>[] { () => null, () => Wait.EndOfFrame, () => Wait.Seconds(0.06) })
            {
                trail.Add($"{Time.Frame}");
                yield return wait();
            }

            trail.Add($"{Time.Frame}");
        }
    }

    [Theory]
    [InlineData("stop all")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop from within")]
    [InlineData("throw")]
    public void However_a_task_ends_its_finally_blocks_run_from_the_inside_out(string ending)
    {
        var task = owner.StartTask(Guarded("outer", Guarded("inner", Body())));
        switch (ending)
        {
            case "stop all": owner.StopAllTasks(); break;
            case "deactivate": owner.SceneObject.SetActive(false); break;
            case "destroy": owner.SceneObject.DestroyNow(); break;
        }

        Step(3);

        Assert.True(task.IsDone);
        Assert.Equal(["inner", "outer"], trail);

        IEnumerator Body()
        {
            yield return null;
            if (ending == "throw")
                throw new InvalidOperationException();
            if (ending == "stop from within")
            {
                // An iterator cannot be disposed while its own code is running, so the stop takes
                // effect at the next yield. Execution must not pass that yield, or "went on" would
                // enter the trail.
                owner.StopAllTasks();
                yield return null;
            }

            trail.Add("went on");
        }
    }

    [Fact]
    public void An_await_resumes_on_the_main_thread_within_a_frame()
    {
        var resumedOn = 0;
        MainThread.Post(async () =>
        {
            await Task.Delay(1);
            resumedOn = Environment.CurrentManagedThreadId;
        });

        // The delay ends on another thread, while this thread steps the frames and so acts as the
        // main one; the code after the await must come back here.
        StepUntil(() => resumedOn != 0);

        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    private IEnumerator Guarded(string name, IEnumerator inner)
    {
        try
        {
            yield return inner;
        }
        finally
        {
            trail.Add(name);
        }
    }
}
