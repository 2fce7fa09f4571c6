namespace Corvane.Engine;

/// <summary>
/// What a curve is bound to. An animator has no values but its bones' poses, so it hands such curves on to them.
/// </summary>
public enum CurveTarget
{
    Transform,
    Animator,
}
