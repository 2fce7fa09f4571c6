/*
 * Draws flat coloured squares in a real window and checks the colours at chosen places in the
 * captured picture. Each test opens its window first, arranges squares and cameras, captures, and
 * often changes one thing and captures again. Places run from 0 to 1 from the bottom left, so
 * (0.75, 0.75) is up and to the right. The camera made in the constructor is shared by the helpers
 * of each test and looks at the scene unless a test adds another.
 */
namespace Corvane.Desktop.Tests;

public sealed class CameraPictureTests : EngineTest
{
    private readonly Camera camera;

    public CameraPictureTests() => camera = Flats.Camera();

    [Fact]
    public void Things_appear_where_the_camera_says_and_a_mirror_swaps_the_sides()
    {
        using var window = new TestWindow();
        var red = Flats.Square("red", x: 2, y: 1.5f);
        // A negative scale on one axis reverses the winding of the triangles, yet the square must
        // still be drawn. The blue one is turned by half a circle and shows its back, which must
        // leave the centre black.
        Flats.Square("green", x: -2, y: -1.5f).Transform.LocalScale = new Vector3(-2, 2, 2);
        Flats.Square("blue").Transform.Rotate(new Vector3(0, 180, 0));

        var picture = window.Capture();
        var place = camera.WorldToViewport(red.Transform.Position);
        Assert.Equal("red", picture.NameAt(place.X, place.Y));
        Assert.Equal(["red", "green"], [picture.NameAt(0.75f, 0.75f), picture.NameAt(0.25f, 0.25f)]);
        Assert.Equal("black", picture.NameAt(0.5f, 0.5f));

        // Mirroring moves red from x 0.75 to 0.25 and reverses the winding of everything, so the
        // centre is checked again: the back of the blue square must stay hidden.
        camera.IsMirrored = true;
        picture = window.Capture();
        Assert.Equal(
            ["red", "green", "black"], [picture.NameAt(0.25f, 0.75f), picture.NameAt(0.75f, 0.25f), picture.NameAt(0.5f, 0.5f)]);
    }

    [Fact]
    public void A_later_camera_draws_its_own_layers_over_an_earlier_one()
    {
        using var window = new TestWindow();
        Flats.Square("red", z: 2);
        Flats.Square("green", z: 9).SceneObject.Layer = 3;
        // The mask 1 << 3 admits only layer 3, where the green square is. With no background the
        // later camera leaves the earlier picture standing, and green covers red although it is
        // farther away, at z 9 against 2.
        var later = Flats.Camera();
        (later.CullingMask, later.Background, later.Order) = (1 << 3, CameraBackground.None, 1);

        var picture = window.Capture();
        Assert.Equal(["green", "red"], [picture.NameAt(0.5f, 0.5f), picture.NameAt(0.5f, 0.8f)]);

        // Now the second camera goes first, and the other one draws over its green.
        later.Order = -1;
        Assert.Equal("red", window.Capture().NameAt(0.5f, 0.5f));
    }

    [Fact]
    public void A_render_target_can_be_shown_on_a_surface_and_read_back_the_right_way_up()
    {
        using var window = new TestWindow();
        // At x 100 this camera and its yellow square are far from the rest, so yellow can reach
        // the window only through the texture on the white square.
        var hidden = Flats.Camera();
        (hidden.Transform.Position, hidden.Target) = (new Vector3(100, 0, 0), new RenderTexture(33, 33));
        Flats.Square("yellow", x: 100, y: 1.5f);
        Flats.Square("white", z: 1.732f).Material.MainTexture = hidden.Target;

        var picture = window.Capture();
        hidden.Target.ReadBack();

        // The same two places are checked in the window and in the target itself. Yellow lies in
        // the upper half, so a picture turned upside down on either path would swap the colours.
        Assert.All([picture, hidden.Target], each =>
            Assert.Equal(["yellow", "black"], [each.NameAt(0.5f, 0.75f), each.NameAt(0.5f, 0.25f)]));
    }

    [Fact]
    public void Transparent_things_blend_from_far_to_near_unless_their_queues_say_otherwise()
    {
        using var window = new TestWindow();
        // Red is made first but is nearer, so drawing in order of creation would put blue on top.
        // Drawn from far to near, half of red over blue gives (0.5, 0, 0.5).
        var (near, far) = (Flats.Square("red", z: 4), Flats.Square("blue"));
        near.Material.Blending = far.Material.Blending = Blending.Alpha;
        near.Tint = Color.White with { A = 0.5f };

        var blend = camera.Capture().At(0.5f, 0.5f);
        Assert.True(Vector4.Distance(new Vector4(0.5f, 0, 0.5f, 1), blend.ToVector()) < 0.02f, $"{blend}");

        // The higher queue draws the far square last, and as its alpha is still 1 it covers the
        // red.
        far.Material.RenderQueue = 3001;
        Assert.Equal("blue", window.Capture().NameAt(0.5f, 0.5f));
    }

    [Fact]
    public void Like_things_share_a_draw_call_and_what_is_out_of_view_takes_none()
    {
        using var window = new TestWindow();
        Step();
        // Counted with no squares in the scene, so that the frame's own draw calls can be told
        // apart from those the squares add.
        var emptyFrame = window.Window.DrawCalls;
        var shared = new Material(Shader.Unlit);
        for (var i = 0; i < 50; i++)
        {
            var square = Flats.Square("white", x: i % 2 == 0 ? -2 : 2, z: 5 + i);
            (square.SharedMaterial, square.Tint) = (shared, Pictures.ColorOf(i % 2 == 0 ? "red" : "green"));
            // Even turns put a blue square at z -5, behind the camera, and odd ones put it at x
            // 500, far off to the side. None of the 50 may cost a draw call, while the 50 white
            // ones share a single call despite their two tints.
            Flats.Square("blue", x: i % 2 * 500, z: i % 2 == 0 ? -5 : 5);
        }

        var picture = window.Capture();

        Assert.Equal(emptyFrame + 1, window.Window.DrawCalls);
        Assert.Equal(["red", "green"], [picture.NameAt(0.25f, 0.5f), picture.NameAt(0.75f, 0.5f)]);
    }

    [Fact]
    public void Changes_to_meshes_and_textures_show_in_the_next_picture()
    {
        using var window = new TestWindow();
        var square = Flats.Square("white", z: 1.732f);
        var texture = square.Material.MainTexture = Texture.Filled(2, 2, Pictures.ColorOf("red"));
        texture.IsSmooth = false;
        // This frame draws the red texture once, so the next capture shows whether a later change
        // reaches a texture already in use.
        Step();

        texture.SetPixel(1, 1, Pictures.ColorOf("green"));
        var picture = window.Capture();
        Assert.Equal(["green", "red"], [picture.NameAt(0.7f, 0.7f), picture.NameAt(0.7f, 0.3f)]);

        // The new image is 5 by 3 where the old was 2 by 2, so the change covers the size as well
        // as the colours.
        texture.LoadImage(Texture.Filled(5, 3, Pictures.ColorOf("blue")).EncodePng());
        var mesh = square.GetComponent<MeshFilter>()!.SharedMesh = new Mesh();
        foreach (var (side, left, right) in new[] { (-1, "blue", "black"), (1, "black", "blue") })
        {
            mesh.SetPositions([new(side, -1, 0), new(side, 1, 0), default]);
            // The triangle reaches from the centre to one side. Its corners are listed the other
            // way round on the right, which keeps its front towards the camera.
            mesh.SetIndices(side < 0 ? [0, 1, 2] : [2, 1, 0]);
            picture = window.Capture();
            Assert.Equal([left, right], [picture.NameAt(0.2f, 0.5f), picture.NameAt(0.8f, 0.5f)]);
        }

        texture.DestroyNow();
        Assert.Equal("white", window.Capture().NameAt(0.8f, 0.5f));
        Assert.Empty(Log.Errors);
    }

    [Fact]
    public void The_overlay_is_clipped_and_stays_sharp_while_the_world_is_blurred()
    {
        using var window = new TestWindow();
        Flats.Square("red");
        // The scale applies before the shift, so the clip's upper edge at y 0 lands on 0 * 100 +
        // 50 = 50. Row 49 is therefore the last white one and row 50 is black, with or without the
        // blur.
        var toPixels = Matrix4x4.CreateScale(100) * Matrix4x4.CreateTranslation(50, 50, 0);
        var lowerHalf =
            new DrawItem(Primitives.MeshOf(Primitive.Quad), Material.Interface, toPixels) { Clip = new Rect(-1, -1, 2, 1) };
        Drawing.OnScreen += list => list.Add(lowerHalf);

        var sharp = window.Capture();
        RenderFeature.All.OfType<KawaseBlur>().Single().IsActive = true;
        var blurred = window.Capture();

        // This place lies just outside the red square: black while sharp, partly red once the blur
        // spreads the edge.
        Assert.Equal("black", sharp.NameAt(0.5f, 0.685f));
        Assert.InRange(blurred.At(0.5f, 0.685f).R, 0.1, 0.5);
        Assert.Equal([Color.White, Color.Black], [blurred.GetPixel(20, 49), blurred.GetPixel(20, 50)]);
    }

    [Fact]
    public void A_shader_that_does_not_compile_is_reported_once_and_draws_magenta()
    {
        using var window = new TestWindow();
        Flats.Square("red").SharedMaterial =
            new Material(new Shader("Typo", "#include \"Lighting.glsl\"\n\nvoid main() { oops; }"));

        // Several frames use the broken shader, yet only one error may be logged. The mistake
        // stands on the third line of the source, and the pattern's 0:3 requires that the include
        // does not shift that number.
        Step(3);

        Assert.Equal("magenta", window.Capture().NameAt(0.5f, 0.5f));
        Assert.Matches(@"""Typo"".*0:3\b.*oops", Assert.Single(Log.Errors));
    }
}
