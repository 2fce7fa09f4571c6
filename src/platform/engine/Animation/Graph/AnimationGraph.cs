namespace Corvane.Engine;

/// <summary>
/// Moves an animator's bones once a frame, in game time, from the clips connected to its outputs.
/// It rests while the animator is switched off, and ends with it.
/// </summary>
public sealed class AnimationGraph(Animator animator)
{
    private static readonly PerRun<List<AnimationGraph>> Playing = new(BeginPlaying);

    private readonly List<AnimationOutput> outputs = [];
    private readonly List<AnimationEvent> reached = [];
    private bool isDestroyed;

    public bool IsValid => !isDestroyed && !animator.IsDestroyed;

    public bool IsPlaying { get => field && IsValid; private set; }

    public AnimationOutput AddOutput(string name, LayerMixer source)
    {
        outputs.Add(new AnimationOutput(name, source));
        return outputs[^1];
    }

    public void Play()
    {
        if (IsPlaying || !IsValid)
            return;

        IsPlaying = true;
        Playing.Value.Add(this);
    }

    /// <summary>Ends the graph for good; the bones stay as they are.</summary>
    public void Destroy() => isDestroyed = true;

    private static List<AnimationGraph> BeginPlaying()
    {
        var graphs = new List<AnimationGraph>();
        FrameLoop.Add(FramePhase.Animation, () =>
        {
            graphs.RemoveAll(static graph => !graph.IsValid);
            for (var i = 0; i < graphs.Count; i++)
                Guard.Run(graphs[i], static graph => graph.Advance());
        });
        return graphs;
    }

    private void Advance()
    {
        if (!IsValid || !animator.IsInEffect)
            return;

        reached.Clear();
        foreach (var output in outputs)
            output.Source.Play(animator, Time.Delta, reached);
        animator.ApplyPose();

        // Last, because a listener may rewire the graph.
        foreach (var each in reached)
            Guard.Run((animator, each), static call => call.animator.Raise(call.each));
    }
}
