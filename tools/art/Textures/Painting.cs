/*
 * Turns a colour function into PNG bytes by calling it once per pixel, and holds the ramp, noise
 * and shading helpers that such functions combine.
 */
using Corvane.Engine;

namespace Corvane.Art.Tool;

/// <summary>Paints small textures from a function of the place in them, which runs from 0 to 1 each way.</summary>
internal static class Painting
{
    private const int Side = 128;

    public static byte[] Paint(Func<Vector2, Color> colorAt)
    {
        var texture = new Texture(Side, Side);
        for (var i = 0; i < Side * Side; i++)
            texture.SetPixel(i % Side, i / Side, colorAt(new Vector2(i % Side + 0.5f, i / Side + 0.5f) / Side));
        return texture.EncodePng();
    }

    /// <summary>
    /// Falls instead of rises when from exceeds to; the two must differ.
    /// </summary>
    public static float Ramp(float value, float from, float to) => Math.Clamp((value - from) / (to - from), 0, 1);

    public static float Grain(Vector2 at)
    {
        // The remainder wraps places past 1, so whole multiples of a place still tile, but
        // negative places would give negative pixel indices.
        var noise = NoiseTexture.Shared;
        return noise.GetPixel((int)(at.X * noise.Width) % noise.Width, (int)(at.Y * noise.Height) % noise.Height).R - 0.5f;
    }

    public static Color Shade(Color color, float brightness) => (color * brightness) with { A = 1 };
}
