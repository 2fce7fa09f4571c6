/*
 * Samples FrameActivity from callbacks placed in the phases of a frame. One test compares a sample
 * from the first phase with the state at the last phase and after the frame; the other collects
 * the description at each point of a single step and checks words and order.
 */
using System.Collections;

namespace Corvane.Engine.Tests;

/// <summary>What another thread can tell of the frame on the main thread: whether it has ended, and what it is doing.</summary>
public sealed class FrameActivityTests : EngineTest
{
    private readonly List<string?> said = [];

    [Fact]
    public void A_frame_is_under_way_from_its_first_step_to_its_last_and_none_is_between_frames()
    {
        FrameActivity.Sample? first = null;
        var isUnderWayAtTheEnd = false;
        FrameLoop.Add(FramePhase.Input, () => first = FrameActivity.Now);
        // Asked while the frame is still drawing, about a sample taken in the same frame, so the
        // answer must be true. After Step the same question gives false.
        FrameLoop.Add(FramePhase.Draw, () => isUnderWayAtTheEnd = FrameActivity.HasNotEndedSince(first!.Value));

        Step();
        var between = FrameActivity.Now;

        Assert.True(isUnderWayAtTheEnd);
        Assert.False(FrameActivity.HasNotEndedSince(first!.Value));
        Assert.Equal((false, false), (between.IsRunning, FrameActivity.HasNotEndedSince(between)));
    }

    [Fact]
    public void A_frame_says_in_words_what_it_is_doing()
    {
        var looker = new SceneObject().AddComponent<Looker>();
        looker.Look = Note;
        looker.StartTask(Noting());
        MainThread.Post(Note);
        FrameLoop.Add(FramePhase.Animation, Note);
        FrameLoop.Add(FramePhase.Draw, Note);

        Step();

        // The task appears twice: it resumes from its null wait after the frame callbacks, and
        // from EndOfFrame after the drawing. It is named after Looker, the component that runs it,
        // not after the test class that declares it.
        Assert.Equal(
            [
                "the work posted from other threads", "the physics-step callbacks", "the frame callbacks",
                "the task Looker.Noting", "the animation", "the after-frame callbacks", "the drawing",
                "the task Looker.Noting",
            ],
            said);

        IEnumerator Noting()
        {
            yield return null;
            Note();
            yield return Wait.EndOfFrame;
            Note();
        }
    }

    private void Note() => said.Add(FrameActivity.Now.Description);

    private sealed class Looker : Component
    {
        public Action? Look { get; set; }

        protected override void OnPhysicsStep() => Look?.Invoke();

        protected override void OnFrame() => Look?.Invoke();

        protected override void OnAfterFrame() => Look?.Invoke();
    }
}
