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
        Time.BeginFrame();
        Run(FramePhase.Input);
        Input.BeginFrame();
        MainThread.RunPosted();
        Scenes.AdvanceLoads();

        while (Time.TakePhysicsStep())
        {
            ComponentCallbacks.PhysicsStep.Run();
            Run(FramePhase.Physics);
        }

        Run(FramePhase.Events);
        ComponentCallbacks.Frame.Run();
        TaskScheduling.Resume(atEndOfFrame: false);
        Run(FramePhase.Animation);
        ComponentCallbacks.AfterFrame.Run();
        Destruction.RunDue();

        Run(FramePhase.BeforeDraw);
        Run(FramePhase.Draw);
        TaskScheduling.Resume(atEndOfFrame: true);
        Destruction.RunDue();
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
        var work = Work[(int)phase];
        for (var i = 0; i < work.Count; i++)
            Guard.Run(work[i]);
    }
}
