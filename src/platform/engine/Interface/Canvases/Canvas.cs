namespace Corvane.Engine.UI;

/// <summary>
/// Draws the graphics on and below its object, as one mesh that is rebuilt only when one of them changes. A canvas within
/// another has a mesh and a sorting order of its own, and the outer one's mode and scale.
/// </summary>
[ScriptType("Engine.UI", AllMembers = true)]
public sealed class Canvas : InterfaceComponent
{
    private readonly CanvasBatcher batcher = new();

    public CanvasMode Mode
    {
        get;
        set
        {
            field = value;
            if (IsInEffect)
                CoverScreen();
        }
    }

    /// <summary>Overlays with a higher number are drawn over those with a lower one.</summary>
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            Canvases.RequestSorting();
        }
    }

    /// <summary>The pixels that one unit covers, as the scaler says. Text is drawn for that size.</summary>
    public float ScaleFactor =>
        Outermost.GetComponent<Scaler>() is { Enabled: true } scaler ? scaler.FactorFor(Outermost.Mode) : 1;

    public bool IsOverlay => Outermost.Mode == CanvasMode.Overlay;

    /// <summary>The camera through which the pointer reaches a world canvas; nil for an overlay.</summary>
    public Camera? Camera => IsOverlay ? null : Camera.Main;

    /// <summary>How often the mesh has been built.</summary>
    public int BuildCount => batcher.BuildCount;

    private Canvas Outermost => Above(Transform.Parent)?.Outermost ?? this;

    /// <summary>The frontmost graphic of this canvas at a point of the screen, or nil.</summary>
    public Graphic? RayCast(Vector2 screenPoint)
    {
        if (!IsInEffect || (!IsOverlay && (Camera == null || !IsSeenBy(Camera))))
            return null;

        return FrontmostAt(Transform, screenPoint, Camera);
    }

    internal static Canvas? Above(Transform? node) => node?.SceneObject.FindComponentAbove<Canvas>();

    /// <summary>Whether a child's graphics belong to the same canvas as its parent's, and show.</summary>
    internal static bool Continues(Transform child) => child.SceneObject.IsActive && child.GetComponent<Canvas>() is null;

    internal void RequestBatching() => batcher.Invalidate();

    internal bool IsSeenBy(Camera camera) => (camera.CullingMask & (1 << SceneObject.Layer)) != 0;

    /// <summary>Fits an overlay to the screen now; otherwise that is done twice a frame.</summary>
    [ScriptHidden]
    public void CoverScreen()
    {
        if (Mode != CanvasMode.Overlay || Outermost != this)
            return;

        var (rectangle, scale) = (Rectangle, ScaleFactor);
        rectangle.Size = Screen.Size / scale;
        rectangle.LocalScale = new Vector3(scale) / (rectangle.Parent?.WorldScale ?? Vector3.One);
        rectangle.Rotation = Quaternion.Identity;
        rectangle.Position = new Vector3(Screen.Size * rectangle.Pivot, 0);
    }

    internal void Refresh() => batcher.Refresh(this);

    internal void Submit(DrawList list) => batcher.Submit(list, IsOverlay ? Matrix4x4.Identity : Transform.LocalToWorld);

    protected override void OnEnabled()
    {
        Canvases.Add(this);
        CoverScreen();
        RequestBatching();
        Above(Transform.Parent)?.RequestBatching();
    }

    protected override void OnDisabled() => Canvases.Remove(this);

    protected override void OnDestroyed()
    {
        batcher.Release();
        Above(Transform.Parent)?.RequestBatching();
    }

    private static Graphic? FrontmostAt(Transform node, Vector2 point, Camera? camera)
    {
        if (node.GetComponent<RectangularClip>() is { Enabled: true } clip && !clip.Rectangle.ContainsScreenPoint(point, camera))
            return null;

        var children = node.Children;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (Continues(children[i]) && FrontmostAt(children[i], point, camera) is { } hit)
                return hit;
        }

        return node.GetComponent<Graphic>() is { Enabled: true, CatchesPointer: true } graphic
            && graphic.Rectangle.ContainsScreenPoint(point, camera) ? graphic : null;
    }
}
