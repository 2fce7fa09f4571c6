namespace Corvane.Engine;

/// <summary>
/// A point of a curve. Tangents are slopes, and an infinite one makes a step. A weight is the share of the way to the
/// neighbouring key over which its tangent has a say; it counts where <paramref name="WeightedMode"/> says so.
/// </summary>
/// <param name="TangentMode">An editor's note of how the tangents were chosen; it changes nothing.</param>
public readonly record struct Keyframe(
    float Time,
    float Value,
    float InTangent = 0,
    float OutTangent = 0,
    float InWeight = Keyframe.EvenWeight,
    float OutWeight = Keyframe.EvenWeight,
    WeightedMode WeightedMode = WeightedMode.None,
    int TangentMode = 0)
{
    /// <summary>The weight with which time runs evenly along the curve.</summary>
    public const float EvenWeight = 1f / 3;
}
