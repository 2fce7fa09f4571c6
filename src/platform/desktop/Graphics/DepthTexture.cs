using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>Depths that can be drawn and then read by a shader.</summary>
internal static class DepthTexture
{
    /// <summary>Makes one and attaches it to the framebuffer, which from then on owns it. The texture is left bound.</summary>
    public static unsafe uint Attach(Surface surface)
    {
        Gl.GenTextures(1, out var texture);
        TextureSlot.BindForChange(texture);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.DepthComponent32F, surface.Width, surface.Height, 0, Gl.DepthComponent, Gl.Float, null);
        Sampling.Exact.Apply();
        Rlgl.FramebufferAttach(
            surface.Framebuffer, texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        return texture;
    }
}
