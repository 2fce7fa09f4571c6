using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>
/// Finds the window manager's request to close the window from another thread, for when the frame loop is held up and
/// cannot see it. Raylib's X display is made for threads; the input that the frame loop polls is not, hence the gate.
/// </summary>
internal static unsafe partial class CloseRequests
{
    private const string X11 = HeldEvents.X11;
    private const int ClientMessage = 33;

    private static nint display;
    private static nint protocols;
    private static nint deleteWindow;

    /// <summary>Held while the window's input is polled, from either side.</summary>
    public static Lock Gate { get; } = new();

    /// <summary>Takes effect for the window that has just been opened, on its thread.</summary>
    public static void Start(nint windowDisplay)
    {
        display = windowDisplay;
        protocols = XInternAtom(display, "WM_PROTOCOLS", 0);
        deleteWindow = XInternAtom(display, "WM_DELETE_WINDOW", 0);
    }

    /// <summary>Whether a request waits. It stays in the queue, for the frame loop to see as well.</summary>
    public static bool IsPending()
    {
        lock (Gate)
        {
            var taken = new List<HeldEvents.WindowEvent>();
            var isPending = false;
            HeldEvents.WindowEvent message;
            while (XCheckTypedEvent(display, ClientMessage, &message) != 0)
            {
                // The words of a client message: kind, serial, whether it was sent, display, window, subject, bits, items.
                isPending |= message[5] == protocols && message[7] == deleteWindow;
                taken.Add(message);
            }

            // Each goes back to the front, so the last taken goes first.
            for (var i = taken.Count - 1; i >= 0; i--)
            {
                var each = taken[i];
                _ = HeldEvents.XPutBackEvent(display, &each);
            }

            return isPending;
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XCheckTypedEvent(nint display, int kind, HeldEvents.WindowEvent* found);
}
