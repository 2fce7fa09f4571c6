/*
 * Works out the sky's colours from the sun's height by blending two neighbouring palettes, then
 * mixing in a greyed version by the gloom. Sky reads the result each frame to colour the scene's
 * light.
 */
namespace Corvane.Engine;

/// <summary>The colours of the sky and of its light at one moment.</summary>
public readonly record struct SkyColors(Color Zenith, Color Horizon, Color Light, Color AmbientAbove, Color AmbientBelow)
{
    private static readonly SkyColors Night = new(
        Zenith: new(0.03f, 0.05f, 0.14f), Horizon: new(0.1f, 0.14f, 0.27f), Light: new(0.3f, 0.35f, 0.5f),
        AmbientAbove: new(0.24f, 0.28f, 0.44f), AmbientBelow: new(0.16f, 0.18f, 0.27f));

    /// <summary>
    /// The light is black because Sky swaps its direction between sun and moon at height 0, where
    /// this palette applies in full; any other colour would show the jump.
    /// </summary>
    private static readonly SkyColors Twilight = new(
        Zenith: new(0.22f, 0.27f, 0.53f), Horizon: new(0.94f, 0.62f, 0.5f), Light: Color.Black,
        AmbientAbove: new(0.56f, 0.49f, 0.6f), AmbientBelow: new(0.42f, 0.34f, 0.36f));

    private static readonly SkyColors Golden = new(
        Zenith: new(0.3f, 0.48f, 0.8f), Horizon: new(1, 0.84f, 0.68f), Light: new(1.15f, 0.9f, 0.6f),
        AmbientAbove: new(0.6f, 0.6f, 0.72f), AmbientBelow: new(0.52f, 0.46f, 0.42f));

    private static readonly SkyColors Day = new(
        Zenith: new(0.25f, 0.53f, 0.92f), Horizon: new(0.78f, 0.89f, 0.98f), Light: new(0.95f, 0.89f, 0.76f),
        AmbientAbove: new(0.6f, 0.67f, 0.8f), AmbientBelow: new(0.57f, 0.56f, 0.52f));

    /// <summary>
    /// The colours for a sun at that height, from -1 (below) to 1 (overhead), behind that much gloom, from 0 to 1.
    /// </summary>
    public static SkyColors At(float sunHeight, float gloom)
    {
        // Neighbouring arms agree where they meet, at Twilight for 0 and Golden for 0.18, so the
        // colours never jump. A height of 0.09 lies halfway between those two.
        var clear = sunHeight switch
        {
            < 0 => Twilight.Towards(Night, sunHeight / -0.22f),
            < 0.18f => Twilight.Towards(Golden, sunHeight / 0.18f),
            _ => Golden.Towards(Day, (sunHeight - 0.18f) / 0.3f),
        };
        // Zenith and horizon both come from the clear horizon, which leaves an overcast sky nearly
        // uniform.
        var grey = new SkyColors(
            Grey(clear.Horizon) * 0.75f, Grey(clear.Horizon) * 0.92f, Grey(clear.Light) * 0.4f,
            Grey(clear.AmbientAbove) * 1.15f, Grey(clear.AmbientBelow));
        return clear.Towards(grey, gloom);
    }

    /// <summary>
    /// Goes three quarters of the way to the channels' mean, keeping some hue: (1, 0, 0) becomes
    /// (0.5, 0.25, 0.25).
    /// </summary>
    private static Color Grey(Color color) => Color.Lerp(color, Color.White * ((color.R + color.G + color.B) / 3), 0.75f);

    private SkyColors Towards(SkyColors other, float amount) => new(
        Color.Lerp(Zenith, other.Zenith, amount),
        Color.Lerp(Horizon, other.Horizon, amount),
        Color.Lerp(Light, other.Light, amount),
        Color.Lerp(AmbientAbove, other.AmbientAbove, amount),
        Color.Lerp(AmbientBelow, other.AmbientBelow, amount));
}
