namespace Corvane.Engine;

/// <summary>Whether a ray hits trigger colliders.</summary>
[ScriptType("Engine")]
public enum TriggerHits
{
    /// <summary>As <see cref="Physics.RaysHitTriggers"/> says.</summary>
    Default,
    Ignore,
    Include,
}
