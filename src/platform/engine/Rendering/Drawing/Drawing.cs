namespace Corvane.Engine;

/// <summary>
/// Where those who have something to show meet the device that draws it. Listeners are dropped when the engine stops.
/// </summary>
public static class Drawing
{
    /// <summary>
    /// Asks for what a camera sees besides the renderers; the listener heeds the camera's culling mask. Items are drawn by
    /// render queue, the transparent ones from the farthest matrix origin to the nearest, and otherwise as they were added.
    /// </summary>
    public static event Action<DrawList, Camera>? InWorld;

    /// <summary>
    /// Asks for what lies over every camera's picture, in pixels from the bottom left; it is drawn as it was added.
    /// </summary>
    public static event Action<DrawList>? OnScreen;

    /// <summary>Null while there is no window.</summary>
    public static IDrawingDevice? Device { get; set; }

    /// <summary>Refills the list with all that is on the camera's layers, in view or not.</summary>
    public static void CollectWorld(DrawList list, Camera camera)
    {
        list.Clear();
        Renderer.SubmitAll(list, camera);
        InWorld?.Invoke(list, camera);
    }

    /// <summary>Refills the list with the screen's overlay.</summary>
    public static void CollectScreen(DrawList list)
    {
        list.Clear();
        OnScreen?.Invoke(list);
    }

    [LoadHook]
    private static void Attach() => FrameLoop.Add(FramePhase.Shutdown, () => (InWorld, OnScreen) = (null, null));
}
