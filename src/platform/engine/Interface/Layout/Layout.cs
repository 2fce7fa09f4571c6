namespace Corvane.Engine.UI;

/// <summary>
/// Runs layout groups and content-size fitters: before a frame is drawn, and only where something has changed.
/// All widths are settled before any height, because a text's height depends on its width.
/// </summary>
[ScriptType("Engine.UI", AllMembers = true)]
public static class Layout
{
    private static readonly HashSet<Transform> Requested = [];
    private static readonly List<Transform> Due = [];
    private static Transform? running;

    /// <summary>Lays out a rectangle and everything below it before returning.</summary>
    public static void RecomputeNow(InterfaceRectangle rectangle)
    {
        var outer = running;
        running = rectangle;
        try
        {
            Arrange(rectangle, Axis.Horizontal);
            Arrange(rectangle, Axis.Vertical);
        }
        finally
        {
            running = outer;
        }
    }

    /// <summary>Notes that the size that an object asks for, or the place of its children, may have changed.</summary>
    internal static void Request(Transform changed)
    {
        if (running is not null && changed.IsWithin(running) && !(changed == running && IsGroup(changed.Parent)))
            return;

        var root = changed;
        while (IsGroup(root.Parent))
            root = root.Parent!;
        if (IsGroup(root) || root.GetComponent<ContentSizeFitter>() is not null)
            Requested.Add(root);
    }

    /// <summary>Notes that an object has come or gone.</summary>
    internal static void RequestAround(Transform changed)
    {
        if (IsGroup(changed.Parent))
            Request(changed.Parent!);
    }

    internal static void RunRequested()
    {
        if (Requested.Count == 0)
            return;

        Due.Clear();
        Due.AddRange(Requested);
        Requested.Clear();
        foreach (var root in Due)
        {
            if (root is InterfaceRectangle { IsInEffect: true } rectangle)
                RecomputeNow(rectangle);
        }
    }

    internal static void Reset()
    {
        Requested.Clear();
        Due.Clear();
    }

    /// <summary>What the object's content asks for or, when it has none that does, the size that it has.</summary>
    internal static LayoutSize Measure(InterfaceRectangle rectangle, Axis axis)
    {
        LayoutSize? asked = null;
        foreach (var component in rectangle.SceneObject.Components)
        {
            if (component is ILayoutSizes content && component.Enabled)
                asked = content.Along(axis);
        }

        var hint = rectangle.GetComponent<LayoutHint>() is { Enabled: true } found ? found : null;
        var own = hint?.Flexible[(int)axis] > 0 ? 0 : rectangle.Size[(int)axis];
        var size = asked ?? new LayoutSize(own, own, 0);
        return hint?.Amend(size, axis) ?? size;
    }

    private static bool IsGroup(Transform? node) => node?.GetComponent<LayoutGroup>() is { Enabled: true };

    private static void Arrange(InterfaceRectangle rectangle, Axis axis)
    {
        if (rectangle.GetComponent<ContentSizeFitter>() is { Enabled: true } fitter)
            fitter.Fit(axis);
        if (rectangle.GetComponent<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);

        foreach (var child in rectangle.Children)
        {
            if (child is InterfaceRectangle { SceneObject.IsActive: true } below)
                Arrange(below, axis);
        }
    }
}
