/*
 * Checks how a canvas turns its widgets into draw items and when it rebuilds its mesh, and that
 * pointer hits agree with what is visible. Most of it works on the overlay made in the
 * constructor: a test adds widgets, steps the engine so that the canvas builds, then looks at
 * BuildCount, at vertices or at the result of Drawn or EventSystem.RayCast.
 */
using Corvane.Engine.UI;

namespace Corvane.Engine.Tests;

public sealed class CanvasTests : EngineTest
{
    private readonly Canvas canvas;

    public CanvasTests() => canvas = Widgets.Overlay();

    private DrawItem[] Drawn()
    {
        // The step comes first, since changes to widgets reach the mesh during a frame.
        Step();
        var list = new DrawList();
        Drawing.CollectScreen(list);
        return list.Items.ToArray();
    }

    [Fact]
    public void Text_and_images_of_one_texture_are_drawn_at_once()
    {
        var sprite = Sprite.Of(new Texture(8, 8));
        for (var i = 0; i < 3; i++)
        {
            canvas.Add<Text>().Value = "a";
            canvas.Add<Image>().Sprite = sprite;
        }

        Assert.Single(Drawn());
        canvas.Add<RawImage>().Texture = new Texture(4, 4);
        // Each letter or image is one quad of 6 indices, so the six widgets fill 0..36 in one
        // item. The raw image has a texture of its own and needs a second.
        Assert.Equal([0..36, 36..42], Drawn().Select(item => item.Indices));
    }

    [Fact]
    public void The_mesh_is_rebuilt_for_each_change_and_only_then()
    {
        var (image, text) = (canvas.Add<Image>(), canvas.AddControl<Button>().Add<Text>());
        // The order matters: the image is destroyed only after the changes that use it, and the
        // text is switched off after its value is changed.
        Action[] changes =
        [
            () => text.Value = "changed",
            () => image.Color = Color.Black,
            () => image.Transform.LocalScale *= 2,
            () => image.Rectangle.AnchoredPosition += Vector2.One,
            () => image.Transform.SiblingIndex = 1,
            () => text.SceneObject.SetActive(false),
            () => image.SceneObject.Destroy(),
            () => Screen.Resize(800, 600),
        ];
        // Gets the first build out of the way before builds are counted.
        Step();

        foreach (var change in changes)
        {
            var builds = canvas.BuildCount;
            change();
            // Three steps for one change, so a canvas that kept rebuilding would count more than
            // one.
            Step(3);
            Assert.Equal(builds + 1, canvas.BuildCount);
        }
    }

    [Fact]
    public void More_huge_glyphs_than_the_atlas_can_hold_are_not_drawn_anew_in_every_frame()
    {
        var text = canvas.Add<Text>();
        // Keeps the glyphs that overflow the box, so that all 700 count.
        text.Truncate = false;
        text.Value = "<size=1000>" + string.Concat(Enumerable.Range('帀', 700).Select(char.ConvertFromUtf32));
        Step(2);
        var builds = canvas.BuildCount;

        Step();

        // No new build in the extra frame, and still four vertices for each glyph, whether or not
        // the atlas had room for it.
        Assert.Equal((builds, 4 * 700), (canvas.BuildCount, text.Vertices.Length));
    }

    [Fact]
    public void Sliced_borders_keep_their_size_and_shrink_alike_when_they_must()
    {
        var image = canvas.Add<Image>(100, 60);
        image.Sprite = new Sprite { Texture = new Texture(32, 32), Border = new Vector4(10) };
        // Measures the first quad, a corner of the sliced image, between two opposite vertices.
        Vector2 CornerSize() => (image.Vertices[1].Position - image.Vertices[3].Position).XY;

        Assert.Equal((36, new Vector2(10)), (image.Vertices.Length, CornerSize()));
        image.Rectangle.SizeDelta = new Vector2(100, 8);
        // Nine quads make the 36 vertices above. At a height of 8 the two borders of 10 do not
        // fit, so both directions shrink by 8 / 20 to 4, although the width has room.
        Assert.Equal(new Vector2(4), CornerSize());
    }

    [Fact]
    public void Clipping_hides_from_the_eye_and_the_pointer()
    {
        var clip = canvas.Add<RectangularClip>(100, 100);
        var half = clip.Add<Image>(100, 100, x: 50);
        clip.Add<Image>(100, 100, x: 200);

        var item = Assert.Single(Drawn());

        // The clip spans 590 to 690 across. The image at 200 lies wholly outside and adds no
        // triangles, so the 2 are those of the half-visible one.
        Assert.Equal((new Rect(590, 310, 100, 100), 2), (item.Clip, item.Mesh.TriangleCount));
        Assert.Same(half, EventSystem.RayCast(new Vector2(680, 360)));
        // X 700 is within the image, which reaches 740, but past the edge of the clip.
        Assert.Null(EventSystem.RayCast(new Vector2(700, 360)));
    }

    [Fact]
    public void A_world_canvas_moves_without_a_rebuild_and_is_hit_through_the_camera_behind_overlays()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var board = Widgets.Overlay();
        board.Mode = CanvasMode.World;
        board.Transform.LocalScale = new Vector3(0.01f);
        var face = board.Add<Image>();
        Step();

        board.Transform.Position = new Vector3(2, 0, 5);
        Step();

        var point = camera.WorldToScreen(board.Transform.Position).XY;
        // The one build is from before the move.
        Assert.Equal(1, board.BuildCount);
        Assert.Same(face, EventSystem.RayCast(point));
        // The board has moved off the middle of the screen, so a ray there must miss it.
        Assert.Null(EventSystem.RayCast(Screen.Size / 2));
        var cover = canvas.Add<Image>(2000, 2000);
        Assert.Same(cover, EventSystem.RayCast(point));
    }
}
