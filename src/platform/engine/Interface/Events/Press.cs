/*
 * Follows one press of the left button, which EventSystem starts, moves each frame while it is
 * held, and releases after a last move. The receivers are picked when the pointer goes down and
 * keep getting the events wherever it wanders. Once the press becomes a drag it can no longer
 * click. Its events share one PointerEvent, updated in place.
 */
using static Corvane.Engine.UI.PointerEventKind;

namespace Corvane.Engine.UI;

/// <summary>One press of the pointer, from going down to its release: a click, or a drag.</summary>
internal sealed class Press
{
    private const float DragThreshold = 8;

    private readonly PointerEvent pointer;
    private readonly SceneObject? dragged;
    private SceneObject? pressed;
    private SceneObject? clicked;

    public Press(Graphic graphic, Vector2 position)
    {
        var (target, camera) = (graphic.SceneObject, graphic.Canvas?.Camera);
        pointer = new PointerEvent { Position = position, PressPosition = position, Target = target, Camera = camera };
        pressed = Receivers.Nearest(target, Down, Up, Click);
        clicked = Receivers.Nearest(target, Click);
        dragged = Receivers.Nearest(target, BeginDrag, Drag, EndDrag);
        Receivers.Send(pressed, Down, pointer);
    }

    public void MoveTo(Vector2 position, SceneObject? target)
    {
        (pointer.Delta, pointer.Position, pointer.Target) = (position - pointer.Position, position, target);
        if (dragged == null || pointer.Delta == Vector2.Zero)
            return;

        if (!pointer.IsDragging)
        {
            // Measured from where the pointer went down, not from the last frame: moves of 5 and
            // then 4 pixels in one direction make 9 and start the drag.
            if (Vector2.Distance(position, pointer.PressPosition) < DragThreshold)
                return;
            StartDragging();
        }

        Receivers.Send(dragged, Drag, pointer);
    }

    public void Release()
    {
        Receivers.Send(pressed, Up, pointer);
        // A drag has cleared the clicked object; if nothing under the pointer takes clicks either,
        // the two nulls match and Send does nothing.
        if (clicked == Receivers.Nearest(pointer.Target, Click))
            Receivers.Send(clicked, Click, pointer);
        if (pointer.IsDragging)
            Receivers.Send(dragged, EndDrag, pointer);
    }

    private void StartDragging()
    {
        (pointer.IsDragging, clicked) = (true, null);

        // A button in a list lets go when the list begins to scroll.
        if (pressed != dragged)
        {
            Receivers.Send(pressed, Up, pointer);
            pressed = null;
        }

        Receivers.Send(dragged, BeginDrag, pointer);
    }
}
