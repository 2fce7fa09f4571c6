using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>
/// Holds the window's input events back as they arrive, so that Raylib can be given one at a time. Of the events of one
/// poll it keeps neither the order, nor more than 16 characters, nor more than the last state of a button or the wheel.
/// </summary>
internal static unsafe partial class HeldEvents
{
    internal const string X11 = "libX11.so.6";

    // Between these lie the keys, the buttons, the pointer's movements and the focus, whose loss lets go of the keys.
    private const int KeyPress = 2;
    private const int FocusOut = 10;

    private static readonly Queue<WindowEvent> Held = [];
    private static nint display;
    private static delegate* unmanaged<nint, WindowEvent*, nint, int> decode;

    /// <summary>Takes effect for the window that has just been opened, until it is closed.</summary>
    public static void Start()
    {
        Held.Clear();
        display = glXGetCurrentDisplay();
        CloseRequests.Start(display);

        // All these kinds share one decoder.
        for (var kind = KeyPress; kind <= FocusOut; kind++)
            decode = XESetWireToEvent(display, kind, &Hold);
    }

    /// <summary>Leaves the oldest event for the next poll; false when there is none.</summary>
    public static bool TryRelease()
    {
        if (!Held.TryDequeue(out var oldest))
            return false;

        _ = XPutBackEvent(display, &oldest);
        return true;
    }

    // Answering 0 keeps the event out of the display's own queue.
    [UnmanagedCallersOnly]
    private static int Hold(nint source, WindowEvent* decoded, nint encoded)
    {
        if (decode(source, decoded, encoded) != 0)
            Held.Enqueue(*decoded);
        return 0;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(X11)]
    private static partial delegate* unmanaged<nint, WindowEvent*, nint, int> XESetWireToEvent(
        nint display, int kind, delegate* unmanaged<nint, WindowEvent*, nint, int> decoder);

    [LibraryImport(X11)]
    internal static partial int XPutBackEvent(nint display, WindowEvent* held);

    [InlineArray(24)]
    internal struct WindowEvent
    {
        private nint word;
    }
}
