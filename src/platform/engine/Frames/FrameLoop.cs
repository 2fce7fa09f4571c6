namespace Corvane.Engine;

/// <summary>The order of a frame.</summary>
public static class FrameLoop
{
    private static readonly List<Action>[] Work = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    /// <summary>Has the work done at that point of every frame, until the engine stops.</summary>
    public static void Add(FramePhase phase, Action work) => Work[(int)phase].Add(work);

    public static void Remove(FramePhase phase, Action work) => Work[(int)phase].Remove(work);

    /// <summary>Runs one frame, as long as the time that the clock has moved since the last.</summary>
    public static void RunFrame()
    {
        using var onMainThread = MainThread.Enter();
        FrameActivity.BeginFrame();
        try
        {
            Time.BeginFrame();
            Run(FramePhase.Input);
            Input.BeginFrame();
            FrameActivity.At("the work posted from other threads");
            MainThread.RunPosted();
            Scenes.AdvanceLoads();

            while (Time.TakePhysicsStep())
            {
                FrameActivity.At("the physics-step callbacks");
                ComponentCallbacks.PhysicsStep.Run();
                Run(FramePhase.Physics);
            }

            Run(FramePhase.Events);
            FrameActivity.At("the frame callbacks");
            ComponentCallbacks.Frame.Run();
            FrameActivity.At("the tasks");
            TaskScheduling.Resume(atEndOfFrame: false);
            Run(FramePhase.Animation);
            FrameActivity.At("the after-frame callbacks");
            ComponentCallbacks.AfterFrame.Run();
            FrameActivity.At("the destruction of objects");
            Destruction.RunDue();

            Run(FramePhase.BeforeDraw);
            Run(FramePhase.Draw);
            FrameActivity.At("the tasks at the end of the frame");
            TaskScheduling.Resume(atEndOfFrame: true);
            FrameActivity.At("the destruction of objects");
            Destruction.RunDue();
        }
        finally
        {
            FrameActivity.EndFrame();
        }
    }

    internal static void Stop()
    {
        // What was set up last may rest on what was set up first.
        Work[(int)FramePhase.Shutdown].Reverse();
        Run(FramePhase.Shutdown);
        Array.ForEach(Work, list => list.Clear());
        ComponentCallbacks.Reset();
        TaskScheduling.Reset();
        Destruction.Reset();
    }

    private static void Run(FramePhase phase)
    {
        FrameActivity.At(NameOf(phase));
        var work = Work[(int)phase];
        for (var i = 0; i < work.Count; i++)
            Guard.Run(work[i]);
    }

    /// <summary>What the phase is called where a watch says what has held up a frame.</summary>
    private static string NameOf(FramePhase phase) => phase switch
    {
        FramePhase.Input => "the input",
        FramePhase.Physics => "the physics",
        FramePhase.Events => "the events",
        FramePhase.Animation => "the animation",
        FramePhase.BeforeDraw => "the work before drawing",
        FramePhase.Draw => "the drawing",
        _ => "the shutdown",
    };
}
