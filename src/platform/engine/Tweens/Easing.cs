namespace Corvane.Engine;

/// <summary>How a tween's pace changes on its way.</summary>
[ScriptType("Tweens")]
public enum Easing
{
    /// <summary>Starts fast and settles.</summary>
    SlowEnd,
    SlowStart,
    SlowStartAndEnd,
    Steady,

    /// <summary>Goes a little too far and comes back.</summary>
    Overshoot,
}
