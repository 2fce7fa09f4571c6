namespace Corvane.Engine;

/// <summary>How a positional sound fades beyond its minimum distance.</summary>
[ScriptType("Engine")]
public enum RollOff
{
    /// <summary>As in the open air: half as strong at twice the distance, and no weaker beyond the maximum.</summary>
    Inverse,

    /// <summary>Evenly, to silence at the maximum distance.</summary>
    Linear,
}
