/*
 * Matches pointer events to the components that take them. Nearest climbs from an object through
 * its parents and stops at the first that takes one of the kinds; Press and EventSystem pass that
 * object to Send. Send hands the event to the fitting components of that object alone, so it
 * climbs no further. Takes decides for both, and Deliver makes the call.
 */
namespace Corvane.Engine.UI;

/// <summary>Finds the object that takes a pointer event, and hands the event to its components.</summary>
internal static class Receivers
{
    /// <summary>The nearest object, from this one upwards, that takes one of these kinds of event.</summary>
    public static SceneObject? Nearest(SceneObject? start, params ReadOnlySpan<PointerEventKind> kinds)
    {
        for (var node = start == null ? null : start.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.Components)
            {
                foreach (var kind in kinds)
                {
                    if (Takes(component, kind))
                        return node.SceneObject;
                }
            }
        }

        return null;
    }

    public static void Send(SceneObject? receiver, PointerEventKind kind, PointerEvent pointer)
    {
        // Nearest gives null when nothing takes the event, so callers pass its result on
        // unchecked.
        if (receiver == null)
            return;

        foreach (var component in receiver.Components)
        {
            // Asked anew for each kind: an object found for Click alone gets no Down, and a
            // component no longer in effect at the release misses the Up.
            if (Takes(component, kind))
                Guard.Run((component, kind, pointer), static call => Deliver(call.component, call.kind, call.pointer));
        }
    }

    /// <summary>
    /// A trigger counts only for kinds that have an entry, so a click passes by one that has only
    /// Down. The last arm covers the three drag kinds, which share one interface.
    /// </summary>
    private static bool Takes(Component component, PointerEventKind kind) => component.IsInEffect && kind switch
    {
        _ when component is EventTrigger trigger => trigger.EntriesFor(kind) is not null,
        PointerEventKind.Down => component is IPointerDownReceiver,
        PointerEventKind.Up => component is IPointerUpReceiver,
        PointerEventKind.Click => component is IPointerClickReceiver,
        PointerEventKind.Wheel => component is IWheelReceiver,
        _ => component is IDragReceiver,
    };

    private static void Deliver(Component component, PointerEventKind kind, PointerEvent pointer)
    {
        switch (component, kind)
        {
            case (EventTrigger trigger, _): trigger.EntriesFor(kind)?.Raise(pointer); break;
            case (IPointerDownReceiver receiver, PointerEventKind.Down): receiver.OnPointerDown(pointer); break;
            case (IPointerUpReceiver receiver, PointerEventKind.Up): receiver.OnPointerUp(pointer); break;
            case (IPointerClickReceiver receiver, PointerEventKind.Click): receiver.OnPointerClick(pointer); break;
            case (IDragReceiver receiver, PointerEventKind.BeginDrag): receiver.OnBeginDrag(pointer); break;
            case (IDragReceiver receiver, PointerEventKind.Drag): receiver.OnDrag(pointer); break;
            case (IDragReceiver receiver, PointerEventKind.EndDrag): receiver.OnEndDrag(pointer); break;
            case (IWheelReceiver receiver, PointerEventKind.Wheel): receiver.OnWheel(pointer); break;
        }
    }
}
