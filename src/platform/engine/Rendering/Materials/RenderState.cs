namespace Corvane.Engine;

/// <summary>When and how a surface is drawn, apart from its colour.</summary>
public readonly record struct RenderState(int Queue, Blending Blending, bool IsTwoSided, bool TestsDepth)
{
    public static RenderState Opaque => new(RenderQueue.Opaque, Blending.Opaque, IsTwoSided: false, TestsDepth: true);

    /// <summary>Only opaque surfaces hide what is drawn behind them later.</summary>
    public bool WritesDepth => Blending == Blending.Opaque;

    /// <summary>The state with another blending, in the queue that goes with it.</summary>
    public RenderState Blended(Blending blending) =>
        this with { Blending = blending, Queue = blending == Blending.Opaque ? RenderQueue.Opaque : RenderQueue.Transparent };
}
