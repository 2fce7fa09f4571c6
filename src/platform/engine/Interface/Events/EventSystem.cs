namespace Corvane.Engine.UI;

/// <summary>Turns the pointer's movements into events of the objects under it, and knows which field has the keyboard.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public static class EventSystem
{
    private static Press? press;

    /// <summary>The object whose graphic lies under the pointer in this frame, or nil.</summary>
    public static SceneObject? Hovered { get; private set; }

    /// <summary>The input field that is being typed into, or nil.</summary>
    public static InputField? Focused { get; internal set; }

    /// <summary>Whether the keyboard belongs to an input field; a game should leave the keys alone meanwhile.</summary>
    public static bool IsTyping => Focused != null;

    /// <summary>Whether a press that began on the interface is still held.</summary>
    public static bool IsPressing => press is not null;

    /// <summary>The frontmost graphic at a point of the screen, on any canvas, or nil.</summary>
    public static Graphic? RayCast(Vector2 screenPoint)
    {
        var canvases = Canvases.InDrawingOrder;
        Graphic? nearest = null;
        for (var i = canvases.Length - 1; i >= 0; i--)
        {
            if (canvases[i].RayCast(screenPoint) is not { } hit)
                continue;
            if (canvases[i].IsOverlay)
                return hit;
            if (nearest is null || Distance(hit) < Distance(nearest))
                nearest = hit;
        }

        return nearest;
    }

    internal static void Run()
    {
        var position = Input.MousePosition;
        var graphic = RayCast(position);
        Hovered = graphic?.SceneObject;

        if (Input.WasButtonPressed(MouseButton.Left))
        {
            if (Focused != null && Hovered?.FindComponentAbove<InputField>() != Focused)
                Focused.Deactivate();
            press = graphic == null ? null : new Press(graphic, position);
        }
        else if (press is { } held)
        {
            held.MoveTo(position, Hovered);
            if (!Input.IsButtonHeld(MouseButton.Left))
            {
                press = null;
                held.Release();
            }
        }

        if (Input.Wheel != Vector2.Zero)
        {
            var pointer = new PointerEvent { Position = position, Wheel = Input.Wheel, Target = Hovered };
            Receivers.Send(Receivers.Nearest(Hovered, PointerEventKind.Wheel), PointerEventKind.Wheel, pointer);
        }
    }

    internal static void Reset() => (press, Hovered, Focused) = (null, null, null);

    private static float Distance(Graphic graphic) =>
        Vector3.Distance(graphic.Canvas!.Transform.Position, graphic.Canvas.Camera!.Transform.Position);
}
