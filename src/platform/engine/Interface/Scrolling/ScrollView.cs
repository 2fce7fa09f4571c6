namespace Corvane.Engine.UI;

/// <summary>Moves a content rectangle within a viewport: by dragging, which leaves it gliding, and by the wheel.</summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed class ScrollView : InterfaceComponent, IDragReceiver, IWheelReceiver, IPointerDownReceiver
{
    private const float SlowestGlide = 5;
    private const float SpeedSmoothing = 20;

    private Vector2 lastPointer;
    private Vector2 draggedThisFrame;
    private bool isDragging;
    private (Vector2 Offset, Vector2 Range)? reported;

    /// <summary>The rectangle that moves.</summary>
    public InterfaceRectangle? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The part of its speed that gliding content still has after a second.</summary>
    public float SpeedKept { get; set => field = Finite.Check(value); } = 0.05f;

    /// <summary>How far one notch of the wheel moves the content.</summary>
    public float WheelStep { get; set => field = Finite.Check(value); } = 60;

    /// <summary>The content's speed in units a second.</summary>
    [Transient]
    public Vector2 Velocity { get; set => field = Finite.Check(value); }

    /// <summary>The rectangle through which the content is seen: its parent.</summary>
    public InterfaceRectangle Viewport => Content?.Parent as InterfaceRectangle ?? Rectangle;

    /// <summary>From (0, 0) at the content's bottom left to (1, 1) at its top right.</summary>
    [Transient]
    public Vector2 NormalizedPosition
    {
        get
        {
            var (offset, range) = (Offset, Range);
            return new Vector2(range.X > 0 ? offset.X / range.X : 0, range.Y > 0 ? 1 - offset.Y / range.Y : 1);
        }
        set
        {
            Velocity = default;
            ScrollTo(new Vector2(value.X, 1 - value.Y) * Range);
        }
    }

    /// <summary>Raised with the normalised position in each frame in which the content has moved or changed its size.</summary>
    public Listeners<Vector2> ValueChanged { get; } = new();

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Range =>
        Content == null ? default : Vector2.Max(Content.Size * Content.LocalScale.XY - Viewport.Size, default);

    /// <summary>How much of the content lies to the left of the viewport, and above it.</summary>
    private Vector2 Offset => Content == null
        ? default
        : Mirrored(Content.LocalPosition.XY + Content.Corner(1) * Content.LocalScale.XY - Viewport.Corner(1));

    void IPointerDownReceiver.OnPointerDown(PointerEvent eventData) => Velocity = default;

    void IDragReceiver.OnBeginDrag(PointerEvent eventData)
    {
        isDragging = Viewport.TryScreenToLocal(eventData.PressPosition, eventData.Camera, out lastPointer);
        Velocity = default;
    }

    void IDragReceiver.OnDrag(PointerEvent eventData)
    {
        if (!isDragging)
            return;

        var pointer = eventData.PositionIn(Viewport);
        var moved = (pointer - lastPointer) * Axes;
        (lastPointer, draggedThisFrame) = (pointer, draggedThisFrame + moved);
        ScrollTo(Offset + Mirrored(moved));
    }

    void IDragReceiver.OnEndDrag(PointerEvent eventData) => isDragging = false;

    void IWheelReceiver.OnWheel(PointerEvent eventData)
    {
        var notches = Vertical ? eventData.Wheel : new Vector2(eventData.Wheel.X + eventData.Wheel.Y, 0);
        Velocity = default;
        ScrollTo(Offset - notches * WheelStep);
    }

    protected override void OnDisabled() => (isDragging, Velocity) = (false, default);

    protected override void OnDestroyed() => ValueChanged.Clear();

    protected override void OnAfterFrame()
    {
        if (Content == null)
            return;

        // The content's size must be true before the content is kept within bounds.
        Layout.RunRequested();

        // Content that was set beyond its bounds has moved, even if it is put back where it was.
        var wasMoved = reported != (Offset, Range);
        var seconds = Time.UnscaledDelta;
        if (!isDragging)
            Glide(seconds);
        else if (seconds > 0)
            Velocity = Vector2.Lerp(Velocity, draggedThisFrame / seconds, 1 - MathF.Exp(-SpeedSmoothing * seconds));
        draggedThisFrame = default;

        if (wasMoved || reported != (Offset, Range))
        {
            reported = (Offset, Range);
            ValueChanged.Raise(NormalizedPosition);
        }
    }

    /// <summary>Turns a movement of the content into a change of the offset, and back.</summary>
    private static Vector2 Mirrored(Vector2 vector) => new(-vector.X, vector.Y);

    private void Glide(float seconds)
    {
        Velocity *= Inertia && Velocity.Length() > SlowestGlide ? MathF.Pow(Math.Clamp(SpeedKept, 0, 1), seconds) : 0;
        var wanted = Offset + Mirrored(Velocity * seconds);
        var reached = ScrollTo(wanted);
        Velocity = new Vector2(reached.X == wanted.X ? Velocity.X : 0, reached.Y == wanted.Y ? Velocity.Y : 0);
    }

    private Vector2 ScrollTo(Vector2 offset)
    {
        offset = Vector2.Clamp(offset, default, Range);
        Content?.AnchoredPosition += Mirrored(offset - Offset) * Axes;
        return offset;
    }
}
