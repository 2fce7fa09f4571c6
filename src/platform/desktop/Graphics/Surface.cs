using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>Something to draw on: a framebuffer of a certain size.</summary>
internal readonly record struct Surface(uint Framebuffer, int Width, int Height)
{
    public static Surface Window => new(0, Screen.Width, Screen.Height);

    /// <summary>The window only gets finished pictures and the overlay, so its depths are never kept.</summary>
    public bool HasDepth => Framebuffer != 0;

    public float Aspect => (float)Width / Height;

    public Vector2 PixelSize => new(1f / Width, 1f / Height);

    public static void ClearDepth()
    {
        Rlgl.EnableDepthMask();
        Gl.Clear(Gl.DepthBit);
    }

    public static void ClearColor(Color32 color)
    {
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        Gl.Clear(Gl.ColorBit);
    }

    public void Bind()
    {
        Rlgl.BindFramebuffer(Gl.Framebuffer, Framebuffer);
        Rlgl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Copies colours or depths to a surface of the same size, and leaves this one bound.</summary>
    public void CopyTo(Surface other, int buffers)
    {
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, Framebuffer);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, other.Framebuffer);
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, buffers, Rlgl.TEXTURE_FILTER_NEAREST);
        Bind();
    }

    public unsafe void ReadPixels(Span<Color32> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, Width * Height);
        Bind();
        fixed (Color32* start = pixels)
            Gl.ReadPixels(0, 0, Width, Height, Gl.Rgba, Gl.UnsignedByte, start);
    }
}
