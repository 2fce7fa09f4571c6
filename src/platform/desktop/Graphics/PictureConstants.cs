/*
 * Holds the values that all draws of one picture share, in the byte layout the shaders read. The
 * constructor sets the matrices, time and pixel size, with white ambient light and no directed
 * light. TakeAtmosphere then overwrites the light, sky and fog from whatever the scene has, and a
 * missing sky or fog leaves its fields as they were. Painter.Begin uploads the finished struct, so
 * later changes to it do not reach the device.
 */
using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>The uniform block "Picture" of Common.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential, Size = 336)]
internal struct PictureConstants
{
    /// <summary>
    /// Order matters: each Vector3 shares 16 bytes with the float after it. Three matrices take 192
    /// bytes, eight such pairs 128 and PixelSize 8, which makes 328, padded to 336.
    /// </summary>
    public Matrix4x4 ViewProjection;
    public Matrix4x4 InverseViewProjection;
    public Matrix4x4 WorldToShadow;
    public Vector3 CameraPosition;
    public float Time;
    public Vector3 ToLight;
    public float ShadowStrength;
    public Vector3 LightColor;
    public float ShadowTexel;
    public Vector3 AmbientAbove;
    public float ShadowOffset;
    public Vector3 AmbientBelow;
    public float FogStart;
    public Vector3 FogColor;
    public float FogRate;
    public Vector3 ZenithColor;
    public float Cloudiness;
    public Vector3 HorizonColor;
    public float Night;
    public Vector2 PixelSize;

    // The engine's depths run from 0 to 1, the device's from -1.
    private static readonly Matrix4x4 ToDeviceDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public PictureConstants(Surface surface, in Matrix4x4 viewProjection)
    {
        // Vectors are rows here, so the depth change on the right comes last: 0 becomes -1, 0.5
        // becomes 0 and 1 stays 1.
        ViewProjection = viewProjection * ToDeviceDepth;
        // Inverted with the depth change included, so it takes device depths back to the world.
        Matrix4x4.Invert(ViewProjection, out InverseViewProjection);
        (PixelSize, Time) = (surface.PixelSize, (float)Engine.Time.Elapsed);
        (ToLight, AmbientAbove, AmbientBelow) = (Vector3.Up, Vector3.One, Vector3.One);
    }

    /// <summary>Fills in the scene's light, sky, weather and fog.</summary>
    public void TakeAtmosphere()
    {
        var (light, sky, weather) = (Light.Current, Sky.Current, Weather.Current);
        AmbientAbove = Linear(light?.AmbientAbove ?? Light.DefaultAmbient);
        AmbientBelow = Linear(light?.AmbientBelow ?? Light.DefaultAmbient);
        if (light is not null)
        {
            (ToLight, LightColor) = (-light.Transform.Forward, Linear(light.Color) * light.Intensity);
            ShadowStrength = light.ShadowStrength;
        }

        // Night is 0 while the sun is above the horizon, 0.5 at a height of -0.1 and 1 from -0.2
        // down.
        if (sky is { Colors: var colors })
        {
            (ZenithColor, HorizonColor) = (Rgb(colors.Zenith), Rgb(colors.Horizon));
            (Cloudiness, Night) = (weather?.Cloudiness ?? 0, Math.Clamp(sky.ToSun.Y * -5, 0, 1));
        }

        if (Fog.Current is { } fog)
        {
            // Mist of 1 gives 0.2, so fog from 50 to 150 would start at 2 and thicken over 20.
            var clearness = 1 / (1 + 4 * (weather?.Mist ?? 0));
            // Relies on the sky step above having set HorizonColor.
            FogColor = sky is null ? Rgb(fog.Color) : HorizonColor;
            (FogStart, FogRate) = (fog.Start * clearness * clearness, 1 / MathF.Max((fog.End - fog.Start) * clearness, 0.01f));
        }
    }

    private static Vector3 Rgb(Color color) => color.ToVector().AsVector3();

    private static Vector3 Linear(Color color) => Rgb(color * color);
}
