using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>
/// Looks through the window's events, before Raylib takes them, for presses of mouse buttons. Raylib keeps only a button's
/// last state, so it misses a tap on a touchpad and, when frames are slow, whole clicks.
/// </summary>
internal static unsafe partial class PendingPresses
{
    private const int ButtonPress = 4;

    private static readonly MouseButton[] Numbered = [MouseButton.Left, MouseButton.Middle, MouseButton.Right];
    private static readonly List<(MouseButton Button, int X, int Y)> Found = [];

    /// <summary>The presses in order, each with its place from the top left. The list lasts until the next call.</summary>
    public static List<(MouseButton Button, int X, int Y)> Peek()
    {
        Found.Clear();
        if (glXGetCurrentDisplay() is var display and not 0)
            _ = XCheckIfEvent(display, out _, &Note, 0);
        return Found;
    }

    // Choosing no event leaves all of them in the queue.
    [UnmanagedCallersOnly]
    private static int Note(nint display, ButtonEvent* pending, nint unused)
    {
        if (*pending is { Type: ButtonPress, Button: >= 1 and <= 3 } press)
            Found.Add((Numbered[press.Button - 1], press.X, press.Y));
        return 0;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(
        nint display, out ButtonEvent chosen, delegate* unmanaged<nint, ButtonEvent*, nint, int> chooses, nint argument);

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ButtonEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public int Button;
    }
}
