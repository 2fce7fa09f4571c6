/*
 * Lists the stages that a Touch can report for its finger.
 */
namespace Corvane.Engine;

[ScriptType("Engine")]
public enum TouchPhase
{
    Began,
    Moved,
    Resting,
    Ended,
}
