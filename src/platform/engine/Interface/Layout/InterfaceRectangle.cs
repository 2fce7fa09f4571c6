using System.Runtime.CompilerServices;

namespace Corvane.Engine.UI;

/// <summary>
/// The transform of an interface object: a rectangle tied to its parent's by two anchors, which are fractions of that
/// rectangle from its bottom left. Anchors that lie apart make it stretch with its parent.
/// </summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed class InterfaceRectangle : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchoredPosition;

    /// <summary>The anchor of the bottom-left corner.</summary>
    public Vector2 LowerAnchor { get; set => Place(ref field, value); } = Middle;

    /// <summary>The anchor of the top-right corner.</summary>
    public Vector2 UpperAnchor { get; set => Place(ref field, value); } = Middle;

    /// <summary>Sets both anchors to one point.</summary>
    [Transient]
    public Vector2 Anchor
    {
        get => LowerAnchor;
        set => (LowerAnchor, UpperAnchor) = (value, value);
    }

    /// <summary>The point that is placed, turned about and scaled from, as fractions of the rectangle.</summary>
    public Vector2 Pivot { get; set => Place(ref field, value); } = Middle;

    /// <summary>How much larger the rectangle is than the span of its anchors: its size, when they coincide.</summary>
    public Vector2 SizeDelta { get; set => Place(ref field, value); } = new(100);

    /// <summary>How far the pivot lies from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Place(ref anchoredPosition, value);
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; } = new(-50, -50, 100, 100);

    /// <summary>The width and height, whatever the anchors.</summary>
    [Transient]
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    private Rect ParentRect => Parent is InterfaceRectangle above ? above.Rect : default;

    private Vector2 AnchorSpan => ParentRect.Size * (UpperAnchor - LowerAnchor);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * Vector2.Lerp(LowerAnchor, UpperAnchor, Pivot);

    /// <summary>A corner in the world: 0 bottom left, 1 top left, 2 top right, 3 bottom right.</summary>
    public Vector3 WorldCorner(int index) => ToWorldPoint(new Vector3(Corner(index), 0));

    /// <summary>Whether a point of the screen lies inside. The camera is that of a world canvas; an overlay has none.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint, Camera? camera = null) =>
        TryScreenToLocal(screenPoint, camera, out var local) && Rect.Contains(local);

    /// <summary>Where a point of the screen lies in the rectangle's plane; false when it misses the plane.</summary>
    [ScriptHidden]
    public bool TryScreenToLocal(Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        local = default;
        if (!Matrix4x4.Invert(LocalToWorld, out var toLocal))
            return false;

        var ray = camera == null ? new Ray(new Vector3(screenPoint, 0), Vector3.Forward) : camera.ScreenToRay(screenPoint);
        var (origin, direction) = (Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        var distance = -origin.Z / direction.Z;
        if (!float.IsFinite(distance) || (camera != null && distance < 0))
            return false;

        local = (origin + direction * distance).XY;
        return true;
    }

    /// <summary>Makes the rectangle cover its parent but for a margin on every side.</summary>
    public void Fill(float margin = 0)
    {
        (LowerAnchor, UpperAnchor) = (Vector2.Zero, Vector2.One);
        (SizeDelta, AnchoredPosition) = (new Vector2(-2 * margin), (Vector2.One - 2 * Pivot) * margin);
    }

    internal Vector2 Corner(int index) => new(index is 0 or 1 ? Rect.X : Rect.Max.X, index is 0 or 3 ? Rect.Y : Rect.Max.Y);

    /// <summary>Places the rectangle along one axis, measuring from its parent's left or top edge.</summary>
    internal void SetSpan(Axis axis, float start, float length)
    {
        var (i, edge) = ((int)axis, axis == Axis.Horizontal ? 0 : 1);
        var position = axis == Axis.Horizontal ? start + length * Pivot.X : -start - length * (1 - Pivot.Y);
        (LowerAnchor, UpperAnchor) = (LowerAnchor.WithElement(i, edge), UpperAnchor.WithElement(i, edge));
        (SizeDelta, AnchoredPosition) = (SizeDelta.WithElement(i, length), AnchoredPosition.WithElement(i, position));
    }

    /// <summary>Sets the width or the height, leaving the other as it is.</summary>
    internal void SetLength(Axis axis, float length) =>
        SizeDelta = SizeDelta.WithElement((int)axis, length - AnchorSpan[(int)axis]);

    protected override void OnCreated() => Follow();

    protected override void OnEnabled() => Layout.RequestAround(this);

    protected override void OnDisabled() => Layout.RequestAround(this);

    protected override void OnParentChanged() => Follow();

    protected override void OnChildrenChanged() => Canvas.Above(this)?.RequestBatching();

    protected override void OnMoved() => anchoredPosition = LocalPosition.XY - AnchorPoint;

    private void Place(ref Vector2 stored, Vector2 value, [CallerMemberName] string name = "")
    {
        if (value == stored)
            return;

        stored = Finite.Check(value, name);
        Follow();
    }

    private void Follow()
    {
        PlaceLocally(new Vector3(AnchorPoint + anchoredPosition, LocalPosition.Z));
        var size = AnchorSpan + SizeDelta;
        var rect = new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        if (rect == Rect)
            return;

        Rect = rect;
        foreach (var child in Children)
            (child as InterfaceRectangle)?.Follow();
        foreach (var component in SceneObject.Components)
        {
            if (component is InterfaceComponent { IsInEffect: true } dependent)
                dependent.OnResized();
        }

        if (IsInEffect)
            Layout.Request(this);
    }
}
