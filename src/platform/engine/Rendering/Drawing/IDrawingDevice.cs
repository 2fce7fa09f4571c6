namespace Corvane.Engine;

/// <summary>What turns cameras into pixels.</summary>
public interface IDrawingDevice
{
    /// <summary>Draws what the camera sees now, over the whole of the target.</summary>
    void Render(Camera camera, RenderTexture target);

    /// <summary>Copies what has been drawn into the texture, bottom row first.</summary>
    void ReadPixels(RenderTexture source, Span<Color32> pixels);
}
