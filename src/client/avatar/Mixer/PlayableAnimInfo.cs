namespace Corvane.Client;

/// <summary>A clip that plays.</summary>
public sealed class PlayableAnimInfo(string name, PlayablePriorityInfo layer, ClipNode node)
{
    public readonly string animationName = name;
    public readonly PlayablePriorityInfo priorityInfo = layer;
    public readonly ClipNode clipPlayable = node;

    /// <summary>Its port on the layer's mixer.</summary>
    public int inputPort;

    private float weight = 1;

    /// <summary>The weight that a fade leads to.</summary>
    public float Weight { get => weight; set => weight = Math.Clamp(value, 0, 1); }

    /// <summary>The weight on its port.</summary>
    public float currentWeight
    {
        get => priorityInfo.layerMixer.WeightAt(inputPort);
        set => priorityInfo.layerMixer.SetWeight(inputPort, value);
    }
}
