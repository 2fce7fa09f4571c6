/*
 * Receives pointer and drag events on its object and invokes the delegate stored for that kind, if
 * there is one. EventBind adds the component on first need and reuses it afterwards, so one
 * instance serves pointer, drag, trigger and collision bindings alike.
 */
using Corvane.Engine.UI;

namespace Corvane.Client;

/// <summary>Hands the events of its object to one replaceable handler for each kind.</summary>
[ScriptType(AllMembers = true)]
public sealed partial class EventsSupport : Component, IPointerDownReceiver, IPointerUpReceiver, IDragReceiver
{
    /// <summary>
    /// Assigned, not added to: after two AddPointerDownSupport calls on one object, a press calls
    /// only the second function.
    /// </summary>
    private Action<PointerEvent>? onPointerDownHandler;
    private Action<PointerEvent>? onPointerUpHandler;
    private Action<PointerEvent>? onBeginDragHandler;
    private Action<PointerEvent>? onDragHandler;
    private Action<PointerEvent>? onEndDragHandler;

    public void InitDownHandler(Action<PointerEvent>? handler) => onPointerDownHandler = handler;

    public void InitUpHandler(Action<PointerEvent>? handler) => onPointerUpHandler = handler;

    public void InitBeginDragHandler(Action<PointerEvent>? handler) => onBeginDragHandler = handler;

    public void InitDragHandler(Action<PointerEvent>? handler) => onDragHandler = handler;

    public void InitEndDragHandler(Action<PointerEvent>? handler) => onEndDragHandler = handler;

    public void OnPointerDown(PointerEvent eventData) => onPointerDownHandler?.Invoke(eventData);

    public void OnPointerUp(PointerEvent eventData) => onPointerUpHandler?.Invoke(eventData);

    public void OnBeginDrag(PointerEvent eventData) => onBeginDragHandler?.Invoke(eventData);

    public void OnDrag(PointerEvent eventData) => onDragHandler?.Invoke(eventData);

    public void OnEndDrag(PointerEvent eventData) => onEndDragHandler?.Invoke(eventData);

    /// <summary>
    /// The delegates from EventBind hold the script function and the object, so they are let go
    /// here, after which late events do nothing. This also covers the trigger and collision fields;
    /// a new handler field needs clearing here too.
    /// </summary>
    protected override void OnDestroyed()
    {
        onPointerDownHandler = onPointerUpHandler = onBeginDragHandler = onDragHandler = onEndDragHandler = null;
        onTriggerEnter = onTriggerExit = null;
        onCollisionEnter = onCollisionExit = null;
    }
}
