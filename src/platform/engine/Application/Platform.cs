namespace Corvane.Engine;

/// <summary>The kind of device that the engine says it runs on.</summary>
[ScriptType("Engine")]
public enum Platform
{
    /// <summary>A phone: the mouse is a finger, and a host application stands beside the client.</summary>
    Android,

    Desktop,
}
