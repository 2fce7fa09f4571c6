namespace Corvane.Engine;

/// <summary>How what is drawn mixes with what is behind it.</summary>
[ScriptType("Engine")]
public enum Blending
{
    Opaque,
    Alpha,
    Additive,
}
