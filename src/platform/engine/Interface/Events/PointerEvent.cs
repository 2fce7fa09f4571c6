namespace Corvane.Engine.UI;

/// <summary>The pointer as an event reports it. Positions are in pixels from the bottom left of the screen.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }

    /// <summary>How far the pointer has moved since the last event.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>The notches that the wheel has turned; away from the user is positive y.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>The object whose graphic lies under the pointer, or nil.</summary>
    public SceneObject? Target { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>The camera through which the pressed object is seen; nil on an overlay.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Where the pointer is in a rectangle's own space.</summary>
    public Vector2 PositionIn(InterfaceRectangle rectangle) =>
        rectangle.TryScreenToLocal(Position, Camera, out var local) ? local : default;
}
