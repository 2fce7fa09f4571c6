/*
 * Draws the scene's depths from the direction of the light, for one camera at a time. Draw fits a
 * box around a point ahead of the camera, picks the casters that can matter to it, draws them with
 * a depth-only material and writes the matrix and offsets for reading the map into the camera's
 * constants. When it returns None, the constants are left as they were. The framebuffer is kept
 * between calls and made anew only when its size changes.
 */
using Raylib_cs;

namespace Corvane.Desktop;

/// <summary>The depths, as the light sees them, of the stretch of world in front of a camera.</summary>
internal sealed class ShadowMap(Painter painter) : IDisposable
{
    /// <summary>
    /// Takes x and y from the range -1 to 1 to the range 0 to 1 of a texture: -1 becomes 0, and 1
    /// becomes 1. Depth stays as it is.
    /// </summary>
    private static readonly Matrix4x4 ToTexture =
        Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);

    private readonly Material depthOnly = new(Shader.Find("Depth")!);
    private readonly DrawOrder order = new();
    private Surface surface;

    /// <summary>
    /// Draws the casters, tells the constants where to find them, and returns the kind of shadows that there are.
    /// </summary>
    public Shadows Draw(Camera camera, ReadOnlySpan<DrawItem> items, ref PictureConstants constants)
    {
        var quality = Quality.Current;
        if (quality.ShadowMapSize == 0 || constants.ShadowStrength == 0)
            return Shadows.None;

        // With a distance of 50 the radius is 30 and the centre lies 21 ahead, so along its view
        // the camera has shadows from 9 behind it to 51 in front. A map of 2000 texels then has
        // texels of 0.03.
        var radius = quality.ShadowDistance * 0.6f;
        var texel = 2 * radius / quality.ShadowMapSize;
        var centre = camera.Transform.Position + camera.Transform.Forward * (radius * 0.7f);
        var fromLight = LightView(-constants.ToLight, centre, texel)
            * Matrix4x4.CreateOrthographicLeftHanded(2 * radius, 2 * radius, -2 * radius, 4 * radius);
        // What stands between the light and the box still throws its shadow in, so the near side
        // is left open.
        var casters = order.OfCasters(items, new Frustum(fromLight, isOpenAtFront: true));
        if (casters.IsEmpty)
            return Shadows.None;

        Resize(quality.ShadowMapSize);
        painter.Begin(surface, new PictureConstants(surface, fromLight));
        Surface.ClearDepth();
        // Flattens casters before the near plane onto it; otherwise they would be clipped and lose
        // their shadows.
        Gl.Enable(Gl.DepthClamp);
        Gl.Enable(Gl.PolygonOffsetFill);
        // Pushes the stored depths a little away from the light, or lit surfaces would shadow
        // themselves in stripes.
        Gl.PolygonOffset(slopeFactor: 1.5f, units: 64);
        foreach (var place in casters)
            painter.Draw(items[place.Index] with { Material = depthOnly, ReceivesShadows = false });
        painter.Flush();
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.Disable(Gl.DepthClamp);

        constants.WorldToShadow = fromLight * ToTexture;
        (constants.ShadowTexel, constants.ShadowOffset) = (1f / quality.ShadowMapSize, texel * 1.2f);
        return quality.SoftShadows ? Shadows.Soft : Shadows.Hard;
    }

    public void Dispose()
    {
        if (surface.Framebuffer != 0)
            Rlgl.UnloadFramebuffer(surface.Framebuffer);
    }

    // The map moves by whole texels only, so that the edges of shadows stand still while the camera moves.
    private static Matrix4x4 LightView(Vector3 direction, Vector3 centre, float texel)
    {
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotations.LookAlong(direction)));
        // With texels of 0.03, a coordinate of 1 is 33.3 texels, is rounded to 33 and so moves the
        // world by -0.99.
        return turn * Matrix4x4.CreateTranslation(Vector3.Round(Vector3.Transform(centre, turn) / texel) * -texel);
    }

    private void Resize(int side)
    {
        if (surface.Width == side)
            return;

        Dispose();
        surface = new Surface(Rlgl.LoadFramebuffer(), side, side);
        var depths = DepthTexture.Attach(surface);
        (Sampling.Exact with { IsSmooth = true }).Apply();
        Gl.TexParameter(Gl.Texture2D, Gl.CompareMode, Gl.CompareToTexture);
        // The map is put into its slot only here, not for each picture, so nothing else may use
        // that slot.
        TextureSlot.Bind(TextureSlot.ShadowMap, depths);
    }
}
