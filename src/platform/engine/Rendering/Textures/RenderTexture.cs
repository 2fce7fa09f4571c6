namespace Corvane.Engine;

/// <summary>A texture that a camera draws into. Its pixels stay on the drawing device until they are read back.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    /// <summary>
    /// Fetches what has been drawn, so that the pixels can be read and encoded. Without a window nothing is drawn.
    /// </summary>
    public void ReadBack() => Drawing.Device?.ReadPixels(this, Storage);
}
