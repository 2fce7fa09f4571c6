namespace Corvane.Engine.UI;

/// <summary>Where a canvas is drawn.</summary>
[ScriptType("Engine.UI")]
public enum CanvasMode
{
    /// <summary>Over the whole screen. Positions in the world are then pixels of the screen.</summary>
    Overlay,

    /// <summary>In the scene, like any other object.</summary>
    World,
}
