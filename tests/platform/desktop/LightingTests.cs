/*
 * Checks shadows, quality levels, sky, weather and fog on one small scene: a block above a wide
 * ground under a slanting sun. The constructor builds the scene before any window is open, and
 * each test then opens a window, changes settings and captures. Brightness is read from the green
 * part of a pixel, found by projecting a point of the world through the camera.
 */
namespace Corvane.Desktop.Tests;

public sealed class LightingTests : EngineTest
{
    private readonly Camera camera;
    private readonly Light sun;
    private readonly Renderer ground;
    private readonly Renderer block;

    public LightingTests()
    {
        camera = new SceneObject("Camera").AddComponent<Camera>();
        sun = new SceneObject("Sun").AddComponent<Light>();
        ground = Primitives.Create(Primitive.Plane).RequireComponent<Renderer>();
        block = Primitives.Create(Primitive.Cube).RequireComponent<Renderer>();
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(0, 4, -6), new Vector3(20, 0, 0));
        (ground.Transform.LocalScale, ground.Tint) = (new Vector3(100), new Color(0.6f, 0.6f, 0.6f));
        block.Transform.Position = new Vector3(-2, 2, 0);
        // The light moves one unit right for each unit down, so the shadow of the block at (-2, 2,
        // 0) falls on the ground around the origin.
        sun.Transform.Rotation = Rotations.LookAlong(new Vector3(1, -1, 0));
    }

    /// <summary>
    /// The last three rows each take away one condition: a quality level with shadows, a block that
    /// casts them, a ground that receives them.
    /// </summary>
    [Theory]
    [InlineData(2, true, true, true)]
    [InlineData(1, true, true, true)]
    [InlineData(0, true, true, false)]
    [InlineData(2, false, true, false)]
    [InlineData(2, true, false, false)]
    public void A_shadow_falls_along_the_light(int quality, bool casts, bool receives, bool isShadowed)
    {
        using var window = new TestWindow();
        (Quality.Level, block.CastsShadows, ground.ReceivesShadows) = (quality, casts, receives);

        var picture = window.Capture();

        // Dividing the shadowed point by an open one at x 3 cancels the general brightness. A
        // shadow leaves 0.4 to 0.75 of the light, and without one the two match within two
        // percent.
        var ratio = Brightness(picture, Vector3.Zero) / Brightness(picture, new Vector3(3, 0, 0));
        Assert.InRange(ratio, isShadowed ? 0.4 : 0.98, isShadowed ? 0.75 : 1.02);
    }

    [Fact]
    public void Every_quality_level_gives_another_picture()
    {
        using var window = new TestWindow();
        var pictures = Enumerable.Range(0, 4).Select(level =>
        {
            Quality.Level = level;
            return window.Capture();
        }).ToList();

        // Levels 0 to 3 are compared as neighbours, giving three pairs. Each pair must differ in
        // at least 0.1 and at most 10 percent of the pixels.
        Assert.All(pictures.Zip(pictures.Skip(1)), pair => Assert.InRange(pair.First.DifferenceFrom(pair.Second), 0.001, 0.1));
    }

    [Fact]
    public void The_time_of_day_and_the_weather_change_the_sky_and_the_light()
    {
        using var window = new TestWindow();
        var (sky, weather) = (sun.SceneObject.AddComponent<Sky>(), sun.SceneObject.AddComponent<Weather>());
        // A duration of zero lets the new weather hold in full after the one step, so no capture
        // shows a mixture.
        Texture At(double hour, WeatherKind kind)
        {
            (sky.TimeOfDay, weather.Kind, weather.ChangeDuration) = (hour, kind, 0);
            Step();
            return window.Capture();
        }

        var (noon, night, overcast) = (At(12, WeatherKind.Clear), At(0, WeatherKind.Clear), At(12, WeatherKind.Overcast));

        Assert.True(noon.At(0.5f, 0.99f) is { B: > 0.9f, R: < 0.65f }, "The day's sky is blue.");
        Assert.True(night.At(0.5f, 0.99f) is { B: < 0.35f }, "The night's sky is dark.");
        Assert.True(overcast.At(0.5f, 0.99f) is var grey && grey.B - grey.R < 0.1f, "Clouds are grey.");
        // The ground under clouds must be clearly brighter than at night and a little darker than
        // at a clear noon.
        Assert.InRange(overcast.At(0.8f, 0.1f).G, night.At(0.8f, 0.1f).G + 0.1, noon.At(0.8f, 0.1f).G - 0.05);
    }

    [Fact]
    public void Fog_hides_what_is_far_and_spares_what_is_near()
    {
        using var window = new TestWindow();
        var clear = window.Capture();
        var fog = sun.SceneObject.AddComponent<Fog>();
        (fog.Start, fog.End, fog.Color) = (10, 20, Pictures.ColorOf("red"));

        var foggy = window.Capture();

        // The point at z 25 is about 31 units from the camera, beyond the fog's end at 20, and so
        // is pure red. The place near the bottom lies before the start at 10 and must not change
        // at all.
        Assert.Equal("red", foggy.NameAt(0.5f, camera.WorldToViewport(new Vector3(0, 0, 25)).Y));
        Assert.Equal(clear.At(0.8f, 0.1f), foggy.At(0.8f, 0.1f));
    }

    private float Brightness(Texture picture, Vector3 point)
    {
        var place = camera.WorldToViewport(point);
        return picture.At(place.X, place.Y).G;
    }
}
