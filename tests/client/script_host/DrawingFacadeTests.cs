/*
 * Tests the GameUtil functions that deal with cameras, images, renderers, particles and lines.
 * Most tests build a small scene in C#, call the function directly or through a script, and then
 * read the engine objects. Those that use both sides share objects by looking them up by name or
 * by keeping them in Lua globals between runs.
 */
using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

public sealed class DrawingFacadeTests : ClientTest
{
    [Fact]
    public void The_culling_mask_takes_a_layer_index_modulo_32_and_mirroring_toggles()
    {
        var camera = Camera.Main!;
        var plain = camera.Projection;
        Run("camera = Engine.Camera.Main camera.CullingMask = 1");

        // Index 33 wraps to layer 1, so the mask goes from 1 to 3; clearing layer 0 leaves 2.
        Run("GameUtil.SetCameraCullingMask(camera, 33, true) GameUtil.SetCameraCullingMask(camera, 0, false)");
        Assert.Equal(2, camera.CullingMask);

        // The same call twice brings back the first projection: each call flips the sign of M11,
        // whatever the state before.
        Run("GameUtil.SetCameraImage(camera, false)");
        Assert.Equal(plain with { M11 = -plain.M11 }, camera.Projection);
        Run("GameUtil.SetCameraImage(camera, false)");
        Assert.Equal(plain, camera.Projection);
    }

    [Fact]
    public void A_capture_holds_the_rectangles_pixels_and_is_written_to_the_data_folder()
    {
        using var window = new TestWindow();
        var camera = Flats.Camera();
        camera.Transform.Position = new Vector3(0, 500, 0);
        Flats.Square("red", y: 500);
        // The fractions show that the size is cut and not rounded, which would give 161 by 121.
        // With the pivot at zero the rectangle extends to the right and upwards from its position.
        var area = Widgets.Overlay().Add<Image>(width: 160.9f, height: 120.9f).Rectangle;
        area.Pivot = Vector2.Zero;

        var capture = GameUtil.CameraCapture(camera, area);

        var path = Folders.PrivateData + "/Screenshot.png";
        Assert.Equal(
            (160, 120, "red", "black"), (capture.Width, capture.Height, capture.NameAt(0.9f, 0.9f), capture.NameAt(0.9f, 0.3f)));
        // Reading the file back without any difference shows that saving loses nothing.
        Assert.Equal(0, GameUtil.LoadByIO(path)!.DifferenceFrom(capture));
        Assert.Contains($"截取了一张图片: {path}", Log.Lines);
    }

    [Fact]
    public void Only_a_whole_image_file_loads_as_a_texture()
    {
        var png = NoiseTexture.Shared.EncodePng();
        File.WriteAllBytes(Folder["half.png"], png[..(png.Length / 2)]);

        // No path, a missing file, a folder, a PNG cut in half and plain text named as a PNG: each
        // has to give null and not an exception.
        string?[] paths = [null, Folder["absent"], Folder.Path, Folder["half.png"], Folder.Write("a.png", "text")];

        Assert.All(paths, path => Assert.Null(GameUtil.LoadByIO(path)));
    }

    [Fact]
    public void A_restart_switches_the_blur_off()
    {
        var blur = RenderFeature.All.OfType<KawaseBlur>().Single();
        Run("GameUtil.IsOpenKawaseBlur(true)");
        Assert.True(blur.IsActive);

        Restart();

        Assert.False(blur.IsActive);
    }

    /// <summary>
    /// Growing by 2 appends two empty places, shown as dashes, and -2 takes two from the end. A
    /// change that would leave no renderer, or a level or index out of range, alters nothing.
    /// Growing returns no value, hence the null answer.
    /// </summary>
    [Theory]
    [InlineData("GrowLODRenderers(group, 0, 2)", null, "a b c - -")]
    [InlineData("GrowLODRenderers(group, 0, -2)", null, "a")]
    [InlineData("GrowLODRenderers(group, 0, -3)", null, "a b c")]
    [InlineData("GrowLODRenderers(group, 1, 1)", null, "a b c")]
    [InlineData("RemoveLODRenderer(group, 0, 1)", true, "a c")]
    [InlineData("RemoveLODRenderer(group, 0, 3)", false, "a b c")]
    [InlineData("RemoveLODRenderer(group, 0, -1)", false, "a b c")]
    [InlineData("RemoveLODRenderer(group, -1, 0)", false, "a b c")]
    public void The_renderers_of_a_detail_level_can_be_grown_and_removed(string call, bool? answer, string left)
    {
        var level =
            new DetailLevel { Renderers = [.. "abc".Select(name => new SceneObject($"{name}").AddComponent<MeshRenderer>())] };
        new SceneObject("Group").AddComponent<LevelOfDetailGroup>().Levels.Add(level);

        Assert.Equal(answer, Run($"local group = Engine.SceneObject.Find('Group') return GameUtil.{call}").FirstOrDefault());
        Assert.Equal(left, string.Join(' ', level.Renderers.Select(renderer => renderer?.Name ?? "-")));
    }

    [Fact]
    public void Tagged_particles_live_until_deleted_however_many_there_are()
    {
        // With a speed of 0 a particle stays where it was emitted, so its x still tells its
        // number. The limit of 2000 leaves room for all 1500.
        var marks = new SceneObject("Marks").AddComponent<ParticleSystem>();
        (marks.PlaysWhenEnabled, marks.MaxParticles, marks.Speed) = (false, 2000, 0);
        Run("""
            marks = Engine.SceneObject.Find("Marks"):GetComponent(Engine.ParticleSystem)
            for i = 0, 1499 do GameUtil.AddParticleEmit(marks, i % 3, Engine.Vector3.New(i, 0, 0)) end
            """);
        // Five seconds pass before the deletion, so particles that expired by themselves would be
        // missing below.
        StepFor(5);

        Run("GameUtil.DelParticleEmit(marks, 1)");

        // Deleting tag 1 removes every third particle, 500 in all, and the other 1000 keep their
        // order.
        Assert.Equal(
            Enumerable.Range(0, 1500).Where(i => i % 3 != 1), marks.Particles.ToArray().Select(each => (int)each.Position.X));
    }

    [Fact]
    public void Playing_all_particles_passes_over_inactive_descendants()
    {
        var systems = Enumerable.Range(0, 3).Select(_ => new SceneObject().AddComponent<ParticleSystem>()).ToList();
        // The three form a chain, with only the lowest inactive, so the search must go deeper than
        // direct children.
        systems[1].Transform.Parent = systems[0].Transform;
        systems[2].Transform.Parent = systems[1].Transform;
        systems[2].SceneObject.SetActive(false);

        GameUtil.PlayAllParticles(systems[0].SceneObject);

        Assert.Equal([true, true, false], systems.Select(system => system.IsPlaying));
    }

    [Fact]
    public void The_navigation_line_scrolls_and_says_when_the_avatar_has_arrived()
    {
        var line = new SceneObject().AddComponent<LineRenderer>();
        var (avatar, target) = (new SceneObject().Transform, new SceneObject().Transform);
        Step(seconds: 0.25);

        target.Position = new Vector3(2, 0.6f, 0);
        Assert.True(GameUtil.SetNavLineRander(line.Transform, avatar, target));
        Assert.Equal([new Vector3(0, 0.6f, 0), target.Position], line.Points);

        // The answer changes between 2 and 1.99 along x. The height does not count: with 0.6
        // included, the distance would still be about 2.08.
        target.Position = new Vector3(1.99f, 0.6f, 0);
        // The texture offset falls by 0.25 a call, as much as the step above in seconds, and goes
        // on from 100 after 0.
        Assert.All([0.5f, 0.25f, 0, 100], offset =>
        {
            Assert.False(GameUtil.SetNavLineRander(line.Transform, avatar, target));
            Assert.Equal(new Vector2(offset, 1), line.Material.GetTextureOffset("_MainTex"));
        });
    }
}
