using System.Runtime.InteropServices;
using Corvane.Desktop;

namespace Corvane.Harness;

/// <summary>
/// The real window in this process, on a display of its own, attached to the running engine. Make it inside the test
/// method, since it belongs to one thread, and run no frames after disposing it.
/// </summary>
public sealed class TestWindow : IDisposable
{
    public TestWindow(int width = 320, int height = 240)
    {
        // The runtime keeps its own copy of the environment, apart from the one that native libraries read.
        Environment.SetEnvironmentVariable("DISPLAY", Desktop.Display);
        _ = setenv("DISPLAY", Desktop.Display, overwrite: 1);
        Window = Window.Open("Corvane", width, height);
        Window.Attach();
    }

    public VirtualDesktop Desktop { get; } = new();

    public Window Window { get; }

    public Texture Capture() => Window.Capture();

    public void Dispose()
    {
        Drawing.Device = null;
        Window.Dispose();
        Desktop.Dispose();
    }

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);
}
