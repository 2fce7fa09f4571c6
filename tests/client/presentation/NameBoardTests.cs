/*
 * Checks boards that follow a target in the world, kept in two ways: registered with a shared
 * server through BillBoardApi, or carried by a BillBoardManager component on a sign. Both follow
 * the target as the client steps, so a test changes something, steps, and then reads the board.
 * The constructor fixes the view that the expected numbers rest on: the camera at the origin
 * looking along Z, with the target 10 ahead.
 */
using Corvane.Engine.UI;

namespace Corvane.Client.Tests;

public sealed class NameBoardTests : ClientTest
{
    private readonly Transform camera;
    private readonly SceneObject target;

    public NameBoardTests()
    {
        (camera, target) = (Camera.RequireMain().Transform, new SceneObject("Target"));
        (camera.Position, camera.Rotation, Camera.Main!.FieldOfView) = (default, Quaternion.Identity, 60);
        target.Transform.Position = new Vector3(0, 0, 10);
    }

    private SceneObject Register(float distance = 20, Vector3 offset = default)
    {
        var board = new SceneObject("Board");
        BillBoardApi.CreateBillBoard(target, board, offset, distance);
        return board;
    }

    private BillBoardManager Signpost()
    {
        var sign = Game.LoadAsset<Template>("UI", "Signpost")!.Instantiate().RequireComponent<BillBoardManager>();
        sign.SetTargetObject(target);
        return sign;
    }

    [Fact]
    public void A_registered_board_faces_the_camera_and_rests_while_out_of_range()
    {
        // The first board stands at 10 + 10 = 20, exactly its display distance, which still counts
        // as in range. The second has distance 0, which sets no limit.
        var (near, always) = (Register(20, new Vector3(0, 0, 10)), Register(0));
        camera.Rotation = Rotations.Euler(new Vector3(10, 20, 0));
        Step();
        Assert.Equal((true, 20, camera.Rotation), (near.IsActive, near.Transform.Position.Z, near.Transform.Rotation));
        Assert.Equal(new Vector3(0.01f), near.Transform.LocalScale);

        target.Transform.Position = new Vector3(0, 0, 10.01f);
        Step();
        // The board's own place is now 20.01 away and the target just 10.01, so the range is
        // measured with the offset. A resting board is not moved either: its Z stays 20.
        Assert.Equal((false, 20, true), (near.IsActive, near.Transform.Position.Z, always.IsActive));

        BillBoardApi.ChangeDisplayDistance(near, 50);
        BillBoardApi.ChangeBillBoardWorldOffset(near, Vector3.Up);
        Step();
        Assert.Equal((true, new Vector3(0, 1, 10.01f)), (near.IsActive, near.Transform.Position));
    }

    [Fact]
    public void A_destroyed_board_is_dropped_but_a_destroyed_target_only_skipped()
    {
        var boards = new[] { Register(), Register(), Register(), Register() };

        // Two boards that are not neighbours go at once. The last one must still be placed in the
        // same step, so dropping entries may not upset the walk over the rest.
        boards[0].DestroyNow();
        boards[2].DestroyNow();
        Step();
        Assert.Equal(10, boards[3].Transform.Position.Z);
        target.DestroyNow();
        Step();

        // The two living boards stay registered although their target is gone; registering a new
        // board for that target is refused.
        Assert.Equal(2, BillBoardServer.Instance.Count);
        Assert.Empty(Log.Errors);
        Assert.Throws<ArgumentException>(() => Register());
    }

    [Fact]
    public void Registering_twice_replaces_the_entry_and_removing_ends_it()
    {
        var board = Register();
        BillBoardApi.CreateBillBoard(target, board, Vector3.Up, 20);
        Step();

        BillBoardApi.RemoveBillBoard(board);
        target.Transform.Position = default;
        Step();
        Register();
        BillBoardApi.RemoveAllBillBoard();

        // The height of 1 comes from the second registration. The Z of 10 shows that the removed
        // board no longer followed the target to the origin.
        Assert.Equal(new Vector3(0, 1, 10), board.Transform.Position);
        Assert.Equal(["first add ", "first add ", " remove all = 1"], Log.Lines.TakeLast(3));
    }

    [Fact]
    public void Raised_texts_and_images_share_one_material()
    {
        var canvas = Widgets.Overlay();
        var (text, image) = (canvas.Add<Text>(), canvas.Add<Image>());

        BillBoardApi.ImproveTextRenderQueue(text);
        BillBoardApi.ImproveImageRenderQueue(image);

        Assert.Same(text.Material, image.Material);
        // The raised material is separate: the common interface material keeps its queue of 3000,
        // so other widgets are not raised along with these.
        Assert.Equal((3001, 3000), (text.Material.RenderQueue, Material.Interface.RenderQueue));
    }

    [Fact]
    public void A_component_board_keeps_its_size_in_pixels_and_comes_back_into_range()
    {
        Screen.Resize(1920, 1080);
        var sign = Signpost();
        Step();
        // At a distance of 10 and a field of view of 60, the view is 2 * 10 * tan 30 = 11.547
        // high. Divided by 1080 pixels that is 0.010692 per pixel.
        Assert.Equal(0.010692, sign.billboardObj!.Transform.LocalScale.X, tolerance: 1e-6);

        sign.SetMaxDisplayDistance(5);
        Step();
        Assert.False(sign.billboardObj.IsActive);
        // 0 lifts the limit. The hidden board must notice this itself, so its manager has to keep
        // working while the board object is inactive.
        sign.SetMaxDisplayDistance(0);
        Step();
        Assert.True(sign.billboardObj.IsActive);
    }

    [Fact]
    public void A_board_on_top_follows_the_screen_point_and_can_return_to_the_world()
    {
        var sign = Signpost();
        void AssertContentAt(float x, float y, float z)
        {
            Step();
            Assert.InRange(Vector3.Distance(new Vector3(x, y, z), sign.Mask2D!.Position), 0, 0.01f);
        }

        sign.SetKeepScale(false);
        sign.SetAlwaysOnTop(true);
        // The middle of a 1280 by 720 screen, with the distance to the target as Z.
        AssertContentAt(640, 360, 10);
        Assert.Equal((true, -1), (sign.canvas!.IsOverlay, sign.canvas.SortingOrder));

        target.Transform.Position = new Vector3(0, 0, -10);
        // Behind the camera there is no sensible screen point, so the content is parked outside
        // the screen.
        AssertContentAt(2000, 2000, 0);

        sign.SetAlwaysOnTop(false);
        AssertContentAt(0, 0, -10);
    }
}
