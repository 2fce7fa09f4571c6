/*
 * Pins down when components hear of their creation, frames, messages and destruction, and in what
 * order. Diary writes one word per callback, and Take returns the words since the last call, so a
 * whole sequence is compared as one string. The actions on Diary let a test throw, destroy or
 * create objects from inside a callback, where the engine is in the middle of walking its lists.
 */
namespace Corvane.Engine.Tests;

public sealed class LifeCycleTests : EngineTest
{
    [Fact]
    public void A_component_is_created_at_once_starts_before_its_first_frame_and_goes_at_the_end_of_a_frame()
    {
        var diary = new SceneObject().AddComponent<Diary>();
        Assert.Equal("created enabled", diary.Take());

        Step();
        Assert.Equal("first step frame after", diary.Take());

        diary.SceneObject.Destroy();
        // Destroy waits for the end of the frame, so the component still counts as alive here.
        Assert.True(diary != null);
        Step();
        Assert.Equal("step frame after disabled destroyed", diary.Take());
        // The variable still holds its reference; the comparison is true because a destroyed
        // component equals null.
        Assert.True(diary == null);
    }

    [Fact]
    public void Switching_an_ancestor_off_and_on_neither_restarts_nor_doubles_a_component()
    {
        var parent = new SceneObject();
        var diary = new SceneObject().AddComponent<Diary>();
        diary.Transform.SetParent(parent.Transform);
        Step();
        // Throws away the words of the start, so that a second "first" would show up below.
        diary.Take();

        parent.SetActive(false);
        Step();
        // Three switches without a frame between them are each heard at once, not merged into one.
        // The frame that follows runs each callback only once.
        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        Step();

        Assert.Equal("disabled enabled disabled enabled step frame after", diary.Take());
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_frame_goes_on()
    {
        new SceneObject().AddComponent<Diary>().EachFrame = () => throw new InvalidOperationException("boom");
        var later = new SceneObject().AddComponent<Diary>();

        Step();

        // The second diary was made after the one that throws, so it shows that the rest of the
        // phase and the phases after it still ran.
        Assert.Contains("frame after", later.Take());
        Assert.Contains("boom", Assert.Single(Log.Errors));
    }

    [Fact]
    public void Components_may_come_and_go_in_the_middle_of_a_frame()
    {
        var first = new SceneObject().AddComponent<Diary>();
        var victim = new SceneObject().AddComponent<Diary>();
        Diary? newcomer = null;
        first.EachFrame = () =>
        {
            victim.SceneObject.DestroyNow();
            // The callback runs in both frames, and ??= keeps it from making a second newcomer.
            newcomer ??= new SceneObject().AddComponent<Diary>();
        };

        Step(2);

        // The victim had its physics step but was gone before its turn in the frame phase, so
        // "frame" is missing.
        Assert.Equal("created enabled first step disabled destroyed", victim.Take());
        // Made during the frame phase, the newcomer gets "first" and "after" in the same frame,
        // but its first "step" and "frame" only in the next.
        Assert.Equal("created enabled first after step frame after", newcomer!.Take());
    }

    /// <summary>
    /// Ten frames of 0.1 s make 1 s, or 50 steps of 0.02 s. Ten frames of 60 s give only 125 steps,
    /// which is 2.5 s, so each long frame counts for about 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1, 50)]
    [InlineData(0.5, 0.1, 25)]
    [InlineData(0, 0.1, 0)]
    [InlineData(1, 60, 125)] // Stalls are not caught up with.
    public void Physics_steps_follow_scaled_time(float scale, double frameLength, int steps)
    {
        var count = 0;
        FrameLoop.Add(FramePhase.Physics, () => count++);
        Time.Scale = scale;

        Step(10, frameLength);

        Assert.Equal(steps, count);
        // Unscaled time ignores both the scale and the limit on long frames.
        Assert.Equal(10 * frameLength, Time.UnscaledElapsed, 6);
    }

    [Fact]
    public void A_message_reaches_only_a_marked_handler_of_the_named_object()
    {
        var diary = new SceneObject("Post").AddComponent<Diary>();
        diary.Take();

        Messages.Send("Post", "Receive", "hello");
        Messages.Send("Nobody", "Receive", "lost");
        Messages.Send("Post", "Note", "unmarked");

        Assert.Equal("hello", diary.Take());
        // Only the unmarked method is logged; a message to an unknown object is dropped without an
        // error.
        Assert.Contains("Note", Assert.Single(Log.Errors));
    }

    [Fact]
    public void Pause_and_quit_reach_components_before_they_are_destroyed()
    {
        var diary = new SceneObject().AddComponent<Diary>();
        diary.Take();

        Application.SetPaused(true);
        // Pausing again while paused must not be heard, so "pause:True" appears once.
        Application.SetPaused(true);
        Relaunch();

        Assert.Equal("pause:True quit disabled destroyed", diary.Take());
    }

    [Fact]
    public void A_child_that_leaves_as_its_parent_is_switched_off_does_not_keep_the_next_one_running()
    {
        var parent = new SceneObject();
        var (leaver, next) = (AddChild(parent), AddChild(parent));
        // Removes the child from its parent while the parent is passing the change on. A walk by
        // index would then skip the next child and leave it running.
        leaver.WhenDisabled = leaver.SceneObject.DestroyNow;

        parent.SetActive(false);

        Assert.False(next.IsInEffect);
    }

    [Fact]
    public void A_parent_that_hears_of_a_childs_leaving_finds_the_hierarchy_whole()
    {
        var parent = new SceneObject().AddComponent<Diary>();
        var child = AddChild(parent.SceneObject);
        // Set only after the child is adopted, so that the handler first runs inside the SetParent
        // call below, where it destroys the very object being moved.
        parent.WhenChildrenChange = child.SceneObject.DestroyNow;

        child.Transform.SetParent(null);

        Assert.Empty(Log.Errors);
        Assert.Equal([parent.SceneObject], Scenes.AllObjects());
    }

    private static Diary AddChild(SceneObject parent)
    {
        var child = new SceneObject().AddComponent<Diary>();
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    /// <summary>
    /// Each action runs after its callback's word is noted, so the word is kept even if the action
    /// throws or destroys the object. A change of children adds no word, which leaves the expected
    /// strings unaffected by SetParent.
    /// </summary>
    private sealed class Diary : Component
    {
        private readonly List<string> entries = [];

        public Action? EachFrame { get; set; }

        public Action? WhenDisabled { get; set; }

        public Action? WhenChildrenChange { get; set; }

        public string Take()
        {
            // Emptying the list makes each assertion cover only what happened since the previous
            // one.
            var text = string.Join(' ', entries);
            entries.Clear();
            return text;
        }

        protected override void OnCreated() => Note("created");

        protected override void OnEnabled() => Note("enabled");

        protected override void OnFirstFrame() => Note("first");

        protected override void OnPhysicsStep() => Note("step");

        protected override void OnFrame()
        {
            Note("frame");
            EachFrame?.Invoke();
        }

        protected override void OnAfterFrame() => Note("after");

        protected override void OnDisabled()
        {
            Note("disabled");
            WhenDisabled?.Invoke();
        }

        protected override void OnChildrenChanged() => WhenChildrenChange?.Invoke();

        protected override void OnDestroyed() => Note("destroyed");

        protected override void OnPause(bool paused) => Note($"pause:{paused}");

        protected override void OnQuit() => Note("quit");

        /// <summary>
        /// The attribute is what lets Messages.Send reach this private method; Note lacks it on
        /// purpose.
        /// </summary>
        [MessageHandler]
        private void Receive(string text) => Note(text);

        private void Note(string entry) => entries.Add(entry);
    }
}
