using static Corvane.Harness.Xlib;

namespace Corvane.Harness;

/// <summary>What a window manager sends when a window's close button is clicked; xdotool can only destroy a window.</summary>
internal static class CloseRequest
{
    private const int ClientMessage = 33;

    public static void Send(string displayName, nint window)
    {
        var display = XOpenDisplay(displayName);

        // An event is 24 words: kind, serial, whether it was sent, display, window, subject, bits an item, then the items.
        var message = new nint[24];
        (message[0], message[4], message[6]) = (ClientMessage, window, 32);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        _ = XSendEvent(display, window, 0, 0, message);
        _ = XCloseDisplay(display);
    }
}
