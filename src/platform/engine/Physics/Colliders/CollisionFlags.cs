namespace Corvane.Engine;

/// <summary>Where a character controller was touched during a move.</summary>
[Flags]
[ScriptType("Engine")]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
