using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>
/// The native window: it feeds the engine's input and shows its frames. All its work is done on the thread that opened it.
/// </summary>
public sealed class Window : IDisposable
{
    private const int SmallestSide = 200;

    private readonly FrameRenderer renderer = new();
    private readonly InputFeed input = new();

    private Window()
    {
    }

    /// <summary>How many draw calls the last frame took.</summary>
    public int DrawCalls => renderer.DrawCalls;

    /// <exception cref="DisplayException">There is no display to open it on.</exception>
    public static Window Open(string title, int width = Screen.DefaultWidth, int height = Screen.DefaultHeight)
    {
        var display = DisplayProbe.Connect();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, title);
        DisplayProbe.Disconnect(display);
        if (!Raylib.IsWindowReady())
            throw new DisplayException("The window cannot be opened.");

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(SmallestSide, SmallestSide);
        return new Window();
    }

    /// <summary>Joins the frame loop of the engine, which has been started, until it stops.</summary>
    public void Attach()
    {
        (Drawing.Device, Clipboard.Device) = (renderer, new DesktopClipboard());
        MeasureScreen();
        FrameLoop.Add(FramePhase.Input, Poll);
        FrameLoop.Add(FramePhase.Draw, Show);
        FrameLoop.Add(FramePhase.Shutdown, () => (Drawing.Device, Clipboard.Device) = (null, null));
    }

    /// <summary>The picture in the window, overlay included.</summary>
    public Texture Capture()
    {
        // What has been shown cannot be read back, so the frame is drawn once more.
        renderer.DrawFrame(Surface.Window);
        var pixels = new Color32[Screen.Width * Screen.Height];
        Surface.Window.ReadPixels(pixels);
        foreach (ref var pixel in pixels.AsSpan())
            pixel.A = byte.MaxValue;

        var picture = new Texture(Screen.Width, Screen.Height);
        picture.SetPixels(pixels);
        return picture;
    }

    public void Dispose()
    {
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    private static void MeasureScreen() => Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>
    /// Whether the window has been asked to close and the frame loop has yet to see it. Unlike everything else here, it may
    /// be asked from any thread until the window is disposed.
    /// </summary>
    public bool IsCloseRequested() => CloseRequests.IsPending();

    private void Poll()
    {
        lock (CloseRequests.Gate)
            input.Poll();
        MeasureScreen();
        Application.SetPaused(Raylib.IsWindowMinimized());
    }

    private void Show()
    {
        if (Raylib.IsWindowMinimized())
            return;
        renderer.DrawFrame(Surface.Window);
        Raylib.SwapScreenBuffer();
    }
}
