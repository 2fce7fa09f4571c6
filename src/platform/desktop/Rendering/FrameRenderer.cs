/*
 * Runs the drawing of a whole frame. Cameras with a target of their own come first, so that the
 * screen's cameras can show those pictures. The screen's cameras share one scratch texture at the
 * scaled resolution, which the active render features may replace one after another before it is
 * resolved to the screen. The overlay is drawn last, straight onto the screen and so at its full
 * resolution.
 */
namespace Corvane.Desktop;

/// <summary>Draws a frame: cameras with targets, then those of the screen, the render features, and the overlay.</summary>
internal sealed class FrameRenderer : IDrawingDevice, IPictureFilter, IDisposable
{
    private readonly Painter painter = new();
    private readonly CameraPass cameraPass;
    private readonly DrawList overlay = new();
    private readonly ScratchTextures worlds = new();
    /// <summary>
    /// Two sets, used in turn, so that a filter never writes to the texture that the filter before
    /// it has just made.
    /// </summary>
    private readonly ScratchTextures[] filtered = [new(), new()];
    private readonly Material copy = new(Shader.Find("Copy")!);
    private int filterCount;

    public FrameRenderer() => cameraPass = new CameraPass(painter);

    public int DrawCalls => painter.DrawCalls;

    public void DrawFrame(Surface screen)
    {
        worlds.Sweep();
        Array.ForEach(filtered, textures => textures.Sweep());
        painter.Sweep();

        var cameras = Camera.All;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Target is { IsDestroyed: false } target)
                Render(cameras[i], target);
        }
        DrawWorld(screen);
        DrawOverlay(screen);
    }

    public void Render(Camera camera, RenderTexture target)
    {
        // Going by way of another texture also lets a camera see its own last picture.
        var world = WorldFor(target.Width, target.Height);
        // A camera that clears nothing draws on top of what its target already shows, so that is
        // brought over first.
        if (camera.Background == CameraBackground.None)
            Resolve(target, painter.SurfaceOf(world), smoothEdges: false);
        cameraPass.Draw(camera, painter.SurfaceOf(world));
        Resolve(world, painter.SurfaceOf(target), Quality.Current.SmoothEdges);
    }

    public void ReadPixels(RenderTexture source, Span<Color32> pixels) => painter.SurfaceOf(source).ReadPixels(pixels);

    public Texture Filter(Texture source, Material material, int width, int height)
    {
        // The lowest bit of the count picks the set: 0, 1, 0 and so on. A result is therefore sure
        // to last only through the next call, and must not be kept longer.
        var result = filtered[filterCount++ & 1].Get(width, height);
        painter.Cover(painter.SurfaceOf(result), source, material);
        return result;
    }

    public void Dispose()
    {
        cameraPass.Dispose();
        painter.Dispose();
    }

    private RenderTexture WorldFor(int width, int height)
    {
        return worlds.Get(Scaled(width), Scaled(height));

        // A side of 1080 at a resolution of 0.5 becomes 540; a side that would round down to 0
        // stays at 1.
        static int Scaled(int side) => Math.Clamp((int)(side * Quality.Current.Resolution), 1, Texture.MaxSide);
    }

    private void DrawWorld(Surface screen)
    {
        var world = WorldFor(screen.Width, screen.Height);
        var surface = painter.SurfaceOf(world);
        // Without a main camera that sets a background, the colours left in the scratch texture
        // would show through.
        if (Camera.Main is null or { Background: CameraBackground.None })
        {
            surface.Bind();
            Surface.ClearColor(Color.Black);
        }
        for (var i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i].Target == null)
                cameraPass.Draw(Camera.All[i], surface);
        }

        // Each active feature gets the result of the one before it, and may call Filter on this
        // object to make its own.
        Texture picture = world;
        for (var i = 0; i < RenderFeature.All.Count; i++)
        {
            if (RenderFeature.All[i].IsActive)
                picture = RenderFeature.All[i].Apply(picture, this);
        }
        // Edges are smoothed only while the picture is still the drawn world, not when a feature
        // has replaced it.
        Resolve(picture, screen, smoothEdges: Quality.Current.SmoothEdges && picture == world);
    }

    private void Resolve(Texture picture, Surface target, bool smoothEdges)
    {
        // Pictures of equal size are copied as they are. Scaling and smoothing both need the
        // shader, as does a picture that is not a render texture.
        if (!smoothEdges && picture is RenderTexture drawn && (drawn.Width, drawn.Height) == (target.Width, target.Height))
        {
            painter.SurfaceOf(drawn).CopyTo(target, Gl.ColorBit);
            return;
        }

        copy.SetKeyword("_SMOOTH_EDGES", smoothEdges);
        painter.Cover(target, picture, copy);
    }

    private void DrawOverlay(Surface screen)
    {
        Drawing.CollectScreen(overlay);
        // One unit is one pixel, with the origin at the bottom left.
        var toPicture = Matrix4x4.CreateOrthographicOffCenterLeftHanded(0, screen.Width, 0, screen.Height, -1e4f, 1e4f);
        painter.Begin(screen, new PictureConstants(screen, toPicture));
        foreach (ref readonly var item in overlay.Items)
            painter.Draw(item);
        painter.Flush();
    }
}
