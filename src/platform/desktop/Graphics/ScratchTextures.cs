/*
 * Hands out render textures by size and destroys those left idle. Two requests for one size get
 * the same texture, so the second user draws over the first one's picture.
 */
namespace Corvane.Desktop;

/// <summary>One render texture for each size that has lately been asked for.</summary>
internal sealed class ScratchTextures
{
    private const int IdleSweeps = 10;

    private readonly Dictionary<(int Width, int Height), (RenderTexture Texture, int LastUse)> bySize = [];
    private int sweeps;

    public RenderTexture Get(int width, int height)
    {
        var texture = bySize.TryGetValue((width, height), out var known) ? known.Texture : new RenderTexture(width, height);
        bySize[(width, height)] = (texture, sweeps);
        return texture;
    }

    /// <summary>Called once a frame.</summary>
    public void Sweep()
    {
        sweeps++;
        foreach (var (size, (texture, lastUse)) in bySize)
        {
            // A texture last asked for at sweep 5 goes at sweep 16, when the difference first
            // exceeds 10.
            if (sweeps - lastUse > IdleSweeps)
            {
                texture.DestroyNow();
                bySize.Remove(size);
            }
        }
    }
}
