using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>
/// Lays clips over one another in the order of its ports. By its weight, each covers what the earlier ones did
/// to the bones that it moves, and lets the rest show through.
/// </summary>
public sealed class LayerMixer
{
    private readonly List<(ClipNode? Node, float Weight)> inputs = [];

    public LayerMixer(int inputCount) => InputCount = inputCount;

    /// <summary>The number of ports; lowering it disconnects the last ones.</summary>
    public int InputCount
    {
        get => inputs.Count;
        set => CollectionsMarshal.SetCount(inputs, value);
    }

    public ClipNode? InputAt(int port) => inputs[port].Node;

    public float WeightAt(int port) => inputs[port].Weight;

    public void Connect(int port, ClipNode node, float weight) => inputs[port] = (node, Checked(weight));

    public void Disconnect(int port) => inputs[port] = default;

    /// <summary>Sets a weight, kept between 0 and 1.</summary>
    public void SetWeight(int port, float weight) => inputs[port] = (inputs[port].Node, Checked(weight));

    internal void Play(Animator animator, float seconds, List<AnimationEvent> reached)
    {
        foreach (var (node, weight) in inputs)
            node?.Play(animator, weight, seconds, reached);
    }

    private static float Checked(float weight) => Math.Clamp(Finite.Check(weight, "A weight"), 0, 1);
}
