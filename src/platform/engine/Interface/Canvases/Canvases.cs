/*
 * Holds the list of active canvases and hooks their work into the frame loop. Overlays are fitted
 * to the screen before the event system runs and again before drawing, when requested layouts run
 * and changed meshes are rebuilt. The two drawing handlers then submit overlays and world canvases
 * separately, both in the sorted order, which is restored only when someone reads it.
 */
using System.Runtime.InteropServices;

namespace Corvane.Engine.UI;

/// <summary>The active canvases, and the interface's part in each frame.</summary>
internal static class Canvases
{
    // Each time that the atlas starts afresh, the canvases that are built already have to be built again.
    private const int MostPasses = 4;

    private static readonly List<Canvas> Active = [];
    private static bool isSorted;

    public static ReadOnlySpan<Canvas> InDrawingOrder
    {
        get
        {
            // The instance number settles equal sorting orders, since the sort itself is not
            // stable.
            if (!isSorted)
                Active.Sort(static (a, b) => (a.SortingOrder, a.InstanceId).CompareTo((b.SortingOrder, b.InstanceId)));
            isSorted = true;
            // The span looks into the list's own storage, so use it before canvases are added or
            // removed.
            return CollectionsMarshal.AsSpan(Active);
        }
    }

    public static void Add(Canvas canvas)
    {
        Active.Add(canvas);
        RequestSorting();
    }

    /// <summary>
    /// Removing a canvas leaves the others in order, so no sorting is requested.
    /// </summary>
    public static void Remove(Canvas canvas) => Active.Remove(canvas);

    public static void RequestSorting() => isSorted = false;

    [LoadHook]
    private static void Install()
    {
        FrameLoop.Add(FramePhase.Events, CoverScreen);
        FrameLoop.Add(FramePhase.Events, EventSystem.Run);
        FrameLoop.Add(FramePhase.BeforeDraw, Refresh);
        FrameLoop.Add(FramePhase.Shutdown, EventSystem.Reset);
        FrameLoop.Add(FramePhase.Shutdown, Layout.Reset);
        FrameLoop.Add(FramePhase.Shutdown, GlyphAtlas.Reset);
        Drawing.OnScreen += SubmitOverlays;
        Drawing.InWorld += SubmitWorld;
    }

    private static void CoverScreen()
    {
        foreach (var canvas in Active)
            canvas.CoverScreen();
    }

    private static void Refresh()
    {
        CoverScreen();
        Layout.RunRequested();
        // Repeats until a pass leaves the generation as it found it. If the first pass takes it
        // from 3 to 4, a second one runs, and ends the loop if it stays at 4.
        for (int pass = 0, glyphs = -1; pass < MostPasses && glyphs != GlyphAtlas.Generation; pass++)
        {
            glyphs = GlyphAtlas.Generation;
            for (var i = 0; i < Active.Count; i++)
                Active[i].Refresh();
        }
    }

    private static void SubmitOverlays(DrawList list)
    {
        foreach (var canvas in InDrawingOrder)
        {
            if (canvas.IsOverlay)
                canvas.Submit(list);
        }
    }

    private static void SubmitWorld(DrawList list, Camera camera)
    {
        foreach (var canvas in InDrawingOrder)
        {
            if (!canvas.IsOverlay && canvas.IsSeenBy(camera))
                canvas.Submit(list);
        }
    }
}
