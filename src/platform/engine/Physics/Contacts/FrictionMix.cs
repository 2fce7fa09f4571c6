namespace Corvane.Engine;

/// <summary>How the frictions of two touching surfaces become one. Where their rules differ, the later one here holds.</summary>
[ScriptType("Engine")]
public enum FrictionMix
{
    Average,
    Least,
    Most,
}
