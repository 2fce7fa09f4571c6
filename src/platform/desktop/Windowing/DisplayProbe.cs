using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>Looks for what the window needs before it is opened: Raylib does not fail without it, but crashes.</summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";
    private const string Glx = "libGL.so.1";

    /// <summary>
    /// Returns a connection to hold until the window is open, since a display may reset when its last client leaves.
    /// </summary>
    /// <exception cref="DisplayException">There is no display, or it cannot do OpenGL.</exception>
    public static nint Connect()
    {
        if (Array.Find([X11, Glx], library => !NativeLibrary.TryLoad(library, out _)) is { } missing)
            throw new DisplayException($"The window needs {missing}, which is not installed.");

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        var display = XOpenDisplay(name);
        if (display == 0)
            throw new DisplayException($"There is no display (DISPLAY is \"{name}\"); use --headless to run without one.");
        if (glXQueryVersion(display, out _, out _) != 0)
            return display;

        Disconnect(display);
        throw new DisplayException($"The display at \"{name}\" has no OpenGL.");
    }

    public static void Disconnect(nint display) => _ = XCloseDisplay(display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Glx)]
    private static partial int glXQueryVersion(nint display, out int major, out int minor);
}
