using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>Looks for what the window needs before it is opened: Raylib does not fail without it, but crashes.</summary>
internal static unsafe partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";
    private const string Glx = "libGL.so.1";

    /// <summary>
    /// Returns a connection to hold until the window is open, since a display may reset when its last client leaves.
    /// </summary>
    /// <exception cref="DisplayException">There is no display, or it cannot do OpenGL 3.3.</exception>
    public static nint Connect()
    {
        if (Array.Find([X11, Glx], library => !NativeLibrary.TryLoad(library, out _)) is { } missing)
            throw new DisplayException($"The window needs {missing}, which is not installed.");

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        var display = XOpenDisplay(name);
        if (display == 0)
            throw new DisplayException($"There is no display (DISPLAY is \"{name}\"); use --headless to run without one.");
        if (glXQueryVersion(display, out _, out _) != 0 && CanMakeContext(display))
            return display;

        Disconnect(display);
        throw new DisplayException($"The display at \"{name}\" has no OpenGL 3.3; use --headless to run without it.");
    }

    public static void Disconnect(nint display) => _ = XCloseDisplay(display);

    private static bool CanMakeContext(nint display)
    {
        const int MajorVersion = 0x2091, MinorVersion = 0x2092, Profile = 0x9126, Core = 1, End = 0;

        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB("glXCreateContextAttribsARB");
        var formats = glXChooseFBConfig(display, XDefaultScreen(display), null, out _);
        if (create is null || formats is null)
            return false;

        // A refusal comes as an X error, and the usual handler of those ends the process.
        var usualHandler = XSetErrorHandler(&IgnoreError);
        var wanted = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, Profile, Core, End };
        var context = create(display, formats[0], 0, 1, wanted);
        if (context != 0)
            glXDestroyContext(display, context);
        _ = XSync(display, discard: 0);
        XSetErrorHandler(usualHandler);
        _ = XFree(formats);
        return context != 0;
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial int XFree(void* data);

    [LibraryImport(X11)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(Glx, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport(Glx)]
    private static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, out int count);

    [LibraryImport(Glx)]
    private static partial void glXDestroyContext(nint display, nint context);

    [LibraryImport(Glx)]
    private static partial int glXQueryVersion(nint display, out int major, out int minor);
}
