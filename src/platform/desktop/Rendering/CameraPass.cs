/*
 * Draws one camera's view onto a surface through the shared painter. The items are collected once
 * and serve both the shadow map and the picture. The sorted places are split at the last opaque
 * queue, so that the sky is shaded only after the opaque things and lies under the transparent
 * ones.
 */
namespace Corvane.Desktop;

/// <summary>Draws what one camera sees: shadows, opaque things, the sky, transparent things.</summary>
internal sealed class CameraPass(Painter painter) : IDisposable
{
    private readonly DrawList list = new();
    private readonly DrawOrder order = new();
    private readonly ShadowMap shadowMap = new(painter);
    private readonly Material sky = new(Shader.Find("Sky")!) { MainTexture = NoiseTexture.Shared };

    public void Draw(Camera camera, Surface surface)
    {
        Drawing.CollectWorld(list, camera);
        var items = list.Items;
        var viewProjection = camera.View * camera.ProjectionFor(surface.Aspect);
        var constants = new PictureConstants(surface, viewProjection) { CameraPosition = camera.Transform.Position };
        constants.TakeAtmosphere();
        // This has to come before the picture is begun: it uses the same painter for its own
        // surface, and fills in the constants that are passed on below.
        var shadows = shadowMap.Draw(camera, items, ref constants);

        painter.Begin(surface, constants, shadows);
        Surface.ClearDepth();
        var showsSky = camera.Background == CameraBackground.Sky && Sky.Current is not null;
        // A camera that asks for a sky when there is none gets its background colour instead.
        if (!showsSky && camera.Background != CameraBackground.None)
            Surface.ClearColor(camera.BackgroundColor);

        var places = order.OfVisible(items, new Frustum(viewProjection), constants.CameraPosition);
        var next = 0;
        for (; next < places.Length && places[next].Queue <= RenderQueue.LastOpaque; next++)
            painter.Draw(items[places[next].Index]);
        if (showsSky)
        {
            sky.SetKeyword("_STARS", constants.Night > 0);
            painter.Draw(new DrawItem(Primitives.MeshOf(Primitive.Quad), sky, Matrix4x4.Identity));
        }
        foreach (var place in places[next..])
            painter.Draw(items[place.Index]);
        painter.Flush();
    }

    public void Dispose() => shadowMap.Dispose();
}
