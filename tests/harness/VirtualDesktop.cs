/*
 * Starts an X server without a screen and drives the window on it through xdotool. The constructor
 * must learn the display's number first, since the keyboard, the started clients and each xdotool
 * run are pointed at it. Input methods build argument lists for Send, which waits for the tool to
 * end, so calls take effect in the order they are made. Disposing kills the server.
 */
using System.Diagnostics;
using System.Globalization;

namespace Corvane.Harness;

/// <summary>A display of its own for one test, on which the client's window gets real key and mouse input.</summary>
public sealed class VirtualDesktop : IDisposable
{
    private readonly Process server;
    private readonly VirtualKeyboard keyboard;

    public VirtualDesktop()
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        // With -displayfd 1 the server picks a free number and prints it once it accepts
        // connections, so this read both names the display and waits for it.
        Display = ":" + server.StandardOutput.ReadLine();
        keyboard = new VirtualKeyboard(Display);
    }

    public string Display { get; }

    /// <summary>
    /// The first use waits until a visible window of that name exists, and the id is then kept, so
    /// a desktop goes on addressing the first window it found.
    /// </summary>
    private string Window => field ??= Send("search", "--sync", "--onlyvisible", "--name", "Corvane").Split('\n')[0];

    public ClientProcess StartClient(params string[] arguments) =>
        new(arguments, new() { ["DISPLAY"] = Display, ["LC_ALL"] = "C.UTF-8" });

    /// <summary>Moves the pointer to a point of the client's screen, whose origin is at the bottom left.</summary>
    public void MovePointer(Vector2 point, int screenHeight = Screen.DefaultHeight) =>
        Send("windowfocus", Window, "mousemove", "--window", Window, Whole(point.X), Whole(screenHeight - point.Y));

    public void Resize(int width, int height) =>
        Send("windowmove", Window, "0", "0", "windowsize", Window, $"{width}", $"{height}");

    public void Click(Vector2 point, int screenHeight = Screen.DefaultHeight)
    {
        MovePointer(point, screenHeight);
        // The pauses run inside one xdotool call and keep the button down for at least 0.15
        // seconds.
        Send("sleep", "0.1", "mousedown", "1", "sleep", "0.15", "mouseup", "1");
    }

    public void CloseWindow() => CloseRequest.Send(Display, nint.Parse(Window, CultureInfo.InvariantCulture));

    /// <summary>Keys go by their X names: "w", "space", "Return", "F1".</summary>
    public void HoldKey(string key) => Send("windowfocus", Window, "keydown", key);

    public void ReleaseKey(string key) => Send("keyup", key);

    public void PressKey(string key) => Send("windowfocus", Window, "keydown", key, "sleep", "0.1", "keyup", key);

    public void Type(string text)
    {
        // Characters outside ASCII must have their keys before xdotool looks for them.
        keyboard.Provide(text);
        Send("windowfocus", Window, "type", text);
    }

    /// <summary>Runs xdotool with those arguments, and gives what it printed.</summary>
    public string Send(params string[] arguments)
    {
        // The timeout ends a search that would otherwise wait forever for a window; its exit code
        // then leads to the exception below.
        using var tool = Process.Start(new ProcessStartInfo("timeout", ["120", "xdotool", .. arguments])
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Display, ["LC_ALL"] = "C.UTF-8" },
        })!;
        var printed = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0
            ? printed
            : throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed.");
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    private static string Whole(float pixels) => ((int)pixels).ToString(CultureInfo.InvariantCulture);
}
