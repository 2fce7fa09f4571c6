namespace Corvane.Engine;

/// <summary>The window's surface in pixels, with its origin at the bottom left. Without a window it is 1280 by 720.</summary>
[ScriptType("Engine", Members = ["Width", "Height", "Size", "NeverSleep"])]
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Whether the application has asked that the screen stay awake.</summary>
    public static bool NeverSleep { get; set; }

    /// <summary>Called by the display.</summary>
    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));

    internal static void Reset() => (Width, Height, NeverSleep) = (DefaultWidth, DefaultHeight, false);
}
