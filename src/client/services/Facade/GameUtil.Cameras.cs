using Corvane.Engine.UI;

namespace Corvane.Client;

public sealed partial class GameUtil
{
    /// <summary>Lets the camera see one layer, given by its index, or stops it from seeing it.</summary>
    public static void SetCameraCullingMask(Camera camera, int layerMask, bool IsOpen) =>
        camera.CullingMask = IsOpen ? camera.CullingMask | 1 << layerMask : camera.CullingMask & ~(1 << layerMask);

    /// <summary>Mirrors the camera's picture left to right, or back again. The flag is not read.</summary>
    public static void SetCameraImage(Camera camera, bool IsOpen) => camera.IsMirrored = !camera.IsMirrored;

    /// <summary>
    /// Draws the camera now, and returns the pixels inside the rectangle's own coordinates, whose origin is its pivot.
    /// They are also written to "Screenshot.png" in the private data folder.
    /// </summary>
    public static Texture CameraCapture(Camera camera, InterfaceRectangle rectTransform)
    {
        var area = rectTransform.Rect;
        EngineConsole.Info(area.ToString());
        var picture = camera.Capture().Crop((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        var path = Folders.PrivateData + "/Screenshot.png";
        AtomicFile.WriteAllBytes(path, picture.EncodePng());
        EngineConsole.Info($"截取了一张图片: {path}");
        return picture;
    }

    /// <summary>Blurs the world behind the interface, or makes it sharp again.</summary>
    public static void IsOpenKawaseBlur(bool isOpen)
    {
        foreach (var blur in RenderFeature.All.OfType<KawaseBlur>())
            blur.IsActive = isOpen;
    }

    /// <summary>
    /// The PNG or JPEG file at that path as a texture; nil when there is no such file, it is no image, or the image is too
    /// large.
    /// </summary>
    public static Texture? LoadByIO(string? url)
    {
        if (!File.Exists(url))
            return null;

        var texture = new Texture(45, 55);
        try
        {
            texture.Load(File.ReadAllBytes(url));
            return texture;
        }
        catch (InvalidDataException exception)
        {
            EngineConsole.Warning($"{url}: {exception.Message}");
            return null;
        }
    }
}
