/*
 * Declares the native X11 calls for remapping keys and sending messages to windows. A display from
 * XOpenDisplay is passed to the other calls and ends with XCloseDisplay.
 */
using System.Runtime.InteropServices;

namespace Corvane.Harness;

/// <summary>The little of the display's library that is needed where xdotool falls short.</summary>
internal static class Xlib
{
    private const string X11 = "libX11.so.6";

    [DllImport(X11)]
    public static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    /// <summary>
    /// The symbols hold symbolsPerKey entries for each of the keys, starting at firstKey.
    /// </summary>
    [DllImport(X11)]
    public static extern int XChangeKeyboardMapping(nint display, int firstKey, int symbolsPerKey, nint[] symbols, int keys);

    [DllImport(X11)]
    public static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    public static extern nint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int onlyIfKnown);

    [DllImport(X11)]
    public static extern int XSendEvent(nint display, nint window, int propagates, nint mask, nint[] message);
}
