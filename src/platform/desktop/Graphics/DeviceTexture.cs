using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>
/// A texture on the device, kept up to date with the engine's; for a render texture, with the surface that fills it.
/// </summary>
internal sealed unsafe class DeviceTexture(Texture texture) : IDisposable
{
    private uint id;
    private Surface surface;
    private Sampling? sampling;

    public uint Id
    {
        get
        {
            Refresh();
            return id;
        }
    }

    public Surface Surface
    {
        get
        {
            Refresh();
            return surface;
        }
    }

    /// <summary>The depths that go with a render texture's surface.</summary>
    public uint DepthId { get; private set; }

    public void Dispose()
    {
        Rlgl.UnloadTexture(id);
        if (surface.Framebuffer != 0)
            Rlgl.UnloadFramebuffer(surface.Framebuffer);
    }

    private void Refresh()
    {
        var (first, count) = texture.TakeChangedRows();
        if (surface.Width != texture.Width || surface.Height != texture.Height)
        {
            Allocate();
            (first, count) = (0, texture.Height);
        }

        var hasNewPixels = count > 0 && texture is not RenderTexture;
        if (!hasNewPixels && sampling == Sampling.Of(texture))
            return;

        TextureSlot.BindForChange(id);
        if (hasNewPixels)
        {
            fixed (Color32* rows = texture.Pixels[(first * texture.Width)..])
                Rlgl.UpdateTexture(id, 0, first, texture.Width, count, PixelFormat.UncompressedR8G8B8A8, rows);
        }
        sampling = Sampling.Of(texture);
        sampling.Value.Apply();
        if (sampling.Value.HasMipLevels)
            Gl.GenerateMipmap(Gl.Texture2D);
    }

    private void Allocate()
    {
        // This may happen in the middle of a picture, and Raylib unbinds the framebuffer whenever it touches one.
        var inUse = Rlgl.GetActiveFramebuffer();
        Dispose();
        TextureSlot.BindForChange(0);
        id = Rlgl.LoadTexture(null, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        surface = new Surface(texture is RenderTexture ? Rlgl.LoadFramebuffer() : 0, texture.Width, texture.Height);
        sampling = null;
        if (surface.Framebuffer != 0)
        {
            DepthId = DepthTexture.Attach(surface);
            Rlgl.FramebufferAttach(
                surface.Framebuffer, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.EnableFramebuffer(surface.Framebuffer);
            Surface.ClearColor(default);
        }
        Rlgl.EnableFramebuffer(inUse);
    }
}
