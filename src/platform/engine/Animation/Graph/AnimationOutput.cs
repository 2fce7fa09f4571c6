namespace Corvane.Engine;

/// <summary>An end of a graph: it brings a mixer's pose to the graph's animator, over that of the earlier outputs.</summary>
public sealed record AnimationOutput(string Name, LayerMixer Source);
