/*
 * Turns a texture's settings into OpenGL's filter and wrap parameters. As a record struct it
 * compares by value, which is how DeviceTexture notices that settings have changed and need
 * applying again.
 */
using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>How a texture is read between its pixels and beyond its edges.</summary>
internal readonly record struct Sampling(bool IsSmooth, bool Repeats, bool HasMipLevels)
{
    /// <summary>
    /// All three flags are false: nearest pixel, clamped edges, no mip levels.
    /// </summary>
    public static Sampling Exact => default;

    public static Sampling Of(Texture texture) =>
        new(texture.IsSmooth, texture.Repeats, texture.HasMipLevels && texture is not RenderTexture);

    /// <summary>Sets this on the bound texture.</summary>
    public void Apply()
    {
        var filter = IsSmooth ? Rlgl.TEXTURE_FILTER_LINEAR : Rlgl.TEXTURE_FILTER_NEAREST;
        var wrap = Repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Gl.TexParameter(Gl.Texture2D, Rlgl.TEXTURE_MAG_FILTER, filter);
        // With mip levels, IsSmooth affects only magnification.
        Gl.TexParameter(Gl.Texture2D, Rlgl.TEXTURE_MIN_FILTER, HasMipLevels ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : filter);
        Gl.TexParameter(Gl.Texture2D, Rlgl.TEXTURE_WRAP_S, wrap);
        Gl.TexParameter(Gl.Texture2D, Rlgl.TEXTURE_WRAP_T, wrap);
    }
}
