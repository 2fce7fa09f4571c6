/*
 * Checks the look of the water, of lines and of particles in captured pictures. The water test
 * loads a scene through the client's Lua and compares whole pictures, while the other builds its
 * own objects and samples single places.
 */
namespace Corvane.Desktop.Tests;

public sealed class EffectTests : ClientTest
{
    [Fact]
    public void Each_keyword_of_the_water_changes_the_picture()
    {
        using var window = new TestWindow();
        Run("GameUtil.LoadScene('Playground', function() end, function() loaded = true end)");
        // The Lua callback sets this global when the scene is ready; the water can be looked up
        // only after that.
        StepUntil("loaded");
        var water = Scenes.FindComponents<MeshRenderer>().Single(each => each.SharedMaterial?.Shader.Name == "StylizedWater");
        Camera.Main!.Transform.Position = water.Transform.Position + new Vector3(0, 4, -5);
        Camera.Main.Transform.LookAt(water.Transform.Position);

        var usual = window.Capture();

        Assert.All(["_NORMALMAP", "_SIMPLE_NORMALMAP", "_CAUSTICS", "_WAVES", "_DISABLE_WAVES_PS", "_REFRACTION"], keyword =>
        {
            // Each keyword is flipped from whatever state it has and put back afterwards, so every
            // picture differs from the usual one by one keyword.
            var wasOn = water.Material.IsKeywordEnabled(keyword);
            water.Material.SetKeyword(keyword, !wasOn);
            Assert.InRange(window.Capture().DifferenceFrom(usual), 0.03, 0.9);
            water.Material.SetKeyword(keyword, wasOn);
        });
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void Lines_and_particles_face_the_camera_from_either_side()
    {
        using var window = new TestWindow();
        // Other renderers are hidden so that only the line and the particle can colour the places
        // sampled.
        Scenes.AllObjects().Where(each => each.GetComponent<Renderer>() != null).ToList().ForEach(each => each.SetActive(false));
        var camera = Flats.Camera();
        var line = new SceneObject().AddComponent<LineRenderer>();
        (line.Width, line.Tint) = (0.5f, Pictures.ColorOf("green"));
        line.SetPoint(0, new Vector3(-2, -1.5f, 0));
        line.SetPoint(1, new Vector3(2, -1.5f, 0));
        var sparks = new SceneObject().AddComponent<ParticleSystem>();
        (sparks.Size, sparks.StartColor) = (1, Pictures.ColorOf("red"));
        sparks.EmitAt(new Vector3(0, 1.5f, 0), lifetime: 1, seed: 0);

        // Seen from z -5 and from z 5, left and right change places but heights do not, so samples
        // down the middle must give the same colours.
        Assert.All([-5, 5], z =>
        {
            camera.Transform.Position = new Vector3(0, 0, z);
            camera.Transform.LookAt(Vector3.Zero);
            var picture = camera.Capture();
            Assert.Equal(["green", "black", "red"], new[] { 0.24f, 0.5f, 0.76f }.Select(y => picture.NameAt(0.5f, y)));
        });
    }
}
