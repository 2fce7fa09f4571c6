/*
 * Checks how a camera maps points to pixels and back, and which renderers a detail group hands to
 * the draw list. The constructor gives each test a fresh camera at the origin. The first test
 * moves and turns it, while the second leaves it there and moves the group away instead.
 */
namespace Corvane.Engine.Tests;

public sealed class CameraTests : EngineTest
{
    private readonly Camera camera;

    public CameraTests() => camera = new SceneObject().AddComponent<Camera>();

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_point_comes_back_from_the_screen_and_lies_on_its_pixels_ray(bool orthographic, bool mirrored)
    {
        (camera.IsOrthographic, camera.IsMirrored) = (orthographic, mirrored);
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(3, 4, -5), new Vector3(20, 70, 10));
        var point = camera.Transform.ToWorldPoint(new Vector3(2, 1, 10));

        var pixel = camera.WorldToScreen(point);

        // The screen's centre is at 640, 360. The point lies right of and above the view axis, so
        // both coordinates exceed it, and mirroring flips X alone. Z is the plain distance along
        // the view axis, 10, not a scaled depth.
        Assert.Equal((!mirrored, true), (pixel.X > 640, pixel.Y > 360));
        Assert.Equal(10, pixel.Z, tolerance: 1e-3);
        Assert.True(Vector3.Distance(point, camera.ScreenToWorld(pixel)) < 1e-3f);
        var ray = camera.ScreenToRay(pixel.XY);
        Assert.True(Vector3.Distance(point, ray.PointAt(Vector3.Distance(point, ray.Origin))) < 1e-3f);
    }

    [Theory]
    [InlineData(3, 2, "Both Fine")]
    [InlineData(10, 2, "Both Coarse")]
    [InlineData(10, 3, "Both Fine")]
    [InlineData(100, 2, "")]
    public void A_detail_group_shows_one_level_by_distance_and_quality(float distance, int quality, string shown)
    {
        Renderer Part(string name)
        {
            var part = Primitives.Create(Primitive.Cube).RequireComponent<Renderer>();
            part.Material.Name = name;
            return part;
        }
        // "Both" belongs to both levels and must still be drawn once, and the null entry must be
        // skipped. At distance 10, raising the quality from 2 to 3 brings back the fine level.
        var (both, group, list) = (Part("Both"), new SceneObject().AddComponent<LevelOfDetailGroup>(), new DrawList());
        group.Levels.Add(new() { ScreenHeight = 0.15f, Renderers = [both, Part("Fine"), null] });
        group.Levels.Add(new() { ScreenHeight = 0.02f, Renderers = [both, Part("Coarse")] });
        (group.Transform.Position, Quality.Level) = (Vector3.Forward * distance, quality);

        Drawing.CollectWorld(list, camera);

        Assert.Equal(shown, string.Join(' ', list.Items.ToArray().Select(item => item.Material.Name)));
    }
}
