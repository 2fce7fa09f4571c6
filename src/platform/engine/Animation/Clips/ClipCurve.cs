namespace Corvane.Engine;

/// <summary>A curve of a clip and what it drives.</summary>
/// <param name="Path">The bone, from the animator's object: "Hips/Chest", or "" for that object itself.</param>
/// <param name="Property">One of <see cref="Properties"/>; a curve of any other moves nothing.</param>
public sealed record ClipCurve(string Path, CurveTarget Target, string Property, AnimationCurve Curve)
{
    /// <summary>What can be animated.</summary>
    public static IReadOnlyList<string> Properties { get; } =
    [
        "localPosition.x", "localPosition.y", "localPosition.z",
        "localRotation.x", "localRotation.y", "localRotation.z", "localRotation.w",
        "localScale.x", "localScale.y", "localScale.z",
        "localEulerAngles.x", "localEulerAngles.y", "localEulerAngles.z",
    ];
}
