namespace Corvane.Engine;

/// <summary>A point through which the <see cref="BezierCurve"/> of its parent passes. Its handles turn with it.</summary>
[ScriptType(AllMembers = true)]
public sealed class BezierPoint : Component
{
    /// <summary>The curve that the point belongs to, or nil.</summary>
    public BezierCurve? Curve => Transform.Parent?.GetComponent<BezierCurve>();

    /// <summary>The handle from which the curve arrives, in the point's own space.</summary>
    public Vector3 HandleBefore { get; set => field = Finite.Check(value); }

    /// <summary>The handle towards which the curve leaves, in the point's own space.</summary>
    public Vector3 HandleAfter { get; set => field = Finite.Check(value); }

    /// <summary>Sets the handles opposite each other, so that the curve runs through without a corner.</summary>
    public void SetSmooth(Vector3 handleAfter) => (HandleBefore, HandleAfter) = (-handleAfter, handleAfter);
}
