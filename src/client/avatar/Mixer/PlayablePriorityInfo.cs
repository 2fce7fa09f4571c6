namespace Corvane.Client;

/// <summary>One layer of the mixer. Each new clip takes the next port, and so covers those before it.</summary>
public sealed class PlayablePriorityInfo
{
    public readonly AnimationOutput output;
    public readonly LayerMixer layerMixer = new(PlayableAnimator.initMixerCount);

    /// <summary>The port that the next clip takes.</summary>
    public int currInputIndex;

    /// <summary>The lowest port that may be free.</summary>
    public int startIndex;

    /// <summary>The stops since the ports were last closed up.</summary>
    public int currStopCount;

    internal PlayablePriorityInfo(AnimationGraph graph) => output = graph.AddOutput("output", layerMixer);
}
