/*
 * Plays the sample's world frame by frame: keys and mouse are fed in as events, time is stepped,
 * and positions, clips and materials are read straight from the engine's objects. The constructor
 * waits until the scripts have made the player. Most tests then put the player somewhere with
 * PutAt, hold keys with Hold, and check where that led. Disposal also fails a test that has logged
 * an error.
 */
using Corvane.Client;
using Corvane.Engine;

namespace Corvane.App.Tests;

/// <summary>The sample's world, played with keys and mouse.</summary>
public sealed class PlaygroundTests : ClientTest
{
    private readonly KVAvatar avatar;

    public PlaygroundTests()
        : base(runsSample: true)
    {
        StepUntil("require('World.Player').avatar");
        avatar = Evaluate<KVAvatar>("require('World.Player').avatar");
        // Gives the player a second to come to rest before a test begins.
        StepFor(1);
    }

    private Vector3 Position => avatar.transform.Position;

    /// <summary>
    /// The clips whose time is above 0. Tests compare the whole list, so a second clip that still
    /// plays fails them.
    /// </summary>
    private string[] Clips => [.. avatar.animationDic.Keys.Where(clip => avatar.GetAnimaionTime(clip) > 0)];

    public override void Dispose()
    {
        // Read first and checked last, so that a failed check cannot keep the base class from
        // cleaning up.
        var errors = Log.Errors;
        base.Dispose();
        Assert.Empty(errors);
    }

    [Fact]
    public void The_player_runs_up_the_ramp_evenly_at_any_frame_rate_and_stands_still_on_it()
    {
        Input.Feed(InputEvent.KeyDown(Key.W));
        StepFor(1.8);
        for (var frame = 0; frame < 100; frame++)
        {
            var before = Position;
            Step(seconds: 0.007);
            // 0.033 in 0.007 seconds is about 4.7 units a second. The distance is taken in all
            // three dimensions, so the climb counts, and each single frame must keep the pace, not
            // just their average.
            Assert.Equal(0.033, Vector3.Distance(before, Position), tolerance: 0.004);
        }

        Assert.Equal(["Avatar/Run"], Clips);
        Input.Feed(InputEvent.KeyUp(Key.W));
        StepFor(1);
        var stand = Position;
        StepFor(2);

        // The height shows that the player stopped partway up. On level ground, standing still
        // would prove nothing.
        Assert.InRange(stand.Y, 1, 1.8);
        Assert.InRange(Vector3.Distance(stand, Position), 0, 0.02);
    }

    [Fact]
    public void The_player_walks_up_the_steps()
    {
        PutAt(new Vector3(9, 0, 17));

        Hold(2.5, Key.A);

        Assert.Equal(2, Position.Y, tolerance: 0.1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.6)]
    [InlineData(0.4)]
    [InlineData(0.2)]
    [InlineData(0.05)]
    public void The_player_walks_up_every_step_onto_the_deck_at_a_walk_as_at_a_run(float lean)
    {
        PutAt(new Vector3(9, 0, 17));

        // Invariant formatting keeps the point in -0.6. In a culture with decimal commas, Lua
        // would read "-0,6" as two arguments.
        Run(FormattableString.Invariant($"require('World.Player').setStick({-lean}, 0)"));
        // The smaller the lean, the more frames are allowed: 400 at full lean, about 8000 at 0.05.
        // The loop ends early once the deck is reached.
        for (var step = 0; step < 400 / lean && Position.X > 1; step++)
            Step();

        // Fails if the loop ran out of frames with the player stuck on a step, where X is still
        // above 1.
        Assert.InRange(Position.X, -2, 1);
        Assert.Equal(2, Position.Y, tolerance: 0.1);
    }

    [Fact]
    public void The_escalator_leads_to_the_top_of_the_tower_and_a_glide_leads_down()
    {
        PutAt(new Vector3(17.5f, 0, -1));
        Hold(0.6, Key.W);
        // No key is held during these seconds, so it is the escalator that carries the player up.
        StepFor(7);
        Assert.Equal(9, Position.Y, tolerance: 0.05);

        Hold(1.6, Key.A);
        Assert.Equal(["Avatar/Glide"], Clips);
        Assert.True(avatar.isTaskTrack);

        StepFor(4);
        Assert.Equal(["Avatar/Idle"], Clips);
    }

    [Fact]
    public void A_glide_that_misses_the_target_takes_its_chevrons_with_it()
    {
        var target = SceneObject.Find("Target")!.Transform;
        // Kept from the start, so that the same object can be checked once it has been switched
        // off.
        var track = target.Find("Track")!.SceneObject;
        PutAt(new Vector3(17.5f, 0, -1));
        Hold(0.6, Key.W);
        StepFor(7);
        // Both must be on here, or finding them off at the end would say nothing about the glide.
        Assert.True(track.IsActive && avatar.isTaskTrack);

        Hold(1.6, Key.D); // off the far side of the tower
        StepFor(4);

        Assert.Equal(["Avatar/Idle"], Clips);
        // The lower bound proves that the target was missed, and the upper one that the player
        // still came down in its neighbourhood.
        Assert.InRange(Vector3.Distance(Position, target.Position), 8, 40);
        Assert.False(track.IsActive || avatar.isTaskTrack);
    }

    [Fact]
    public void Where_a_wall_pulls_the_camera_into_the_player_the_player_fades_and_comes_back_beyond_it()
    {
        var parts = avatar.transform.SceneObject.FindComponentsBelow<MeshRenderer>().ToArray();
        // Measures afresh at each call, as both the camera and the player move between the checks.
        float Nearness() =>
            Vector3.Distance(Camera.RequireMain().Transform.Position, Position + CameraServiceApi.Offset);

        PutAt(new Vector3(17.5f, 0, 3.5f)); // under the escalator, with the camera behind
        Assert.InRange(Nearness(), 0, 0.8);
        Assert.All(parts, part => Assert.False(part.Enabled));

        PutAt(new Vector3(17.5f, 0, 5.2f));
        // Three places give three bands: hidden up to 0.8, see-through from 0.9 to 1.4, and opaque
        // farther off. The last one also proves that tint and blending are restored after a fade.
        Assert.InRange(Nearness(), 0.9, 1.4);
        Assert.All(parts, part => Assert.Equal((true, Blending.Alpha), (part.Enabled, part.Material.Blending)));
        Assert.All(parts, part => Assert.InRange(part.Tint.A, 0.05, 0.8));

        PutAt(new Vector3(0, 0, -3));
        Assert.All(parts, part => Assert.Equal((true, 1f, Blending.Opaque), (part.Enabled, part.Tint.A, part.Material.Blending)));
    }

    [Fact]
    public void The_player_swims_in_the_pool_and_jumps_out()
    {
        PutAt(new Vector3(-7, 0, 10));
        Hold(1, Key.A);
        Assert.Equal(["Avatar/Swim"], Clips);
        Assert.True(GameUtil.IsInWater(Position));

        Hold(2, Key.D);
        // The first hold brings the player back to the side of the pool, and the jump is made with
        // the direction still held.
        Hold(1, Key.D, Key.Space);

        Assert.Equal((PlayerActionStatus.Ground, false), (avatar.state, GameUtil.IsInWater(Position)));
    }

    [Fact]
    public void The_player_gets_into_the_car_drives_without_the_brakes_biting_and_gets_out()
    {
        var car = SceneObject.Find("Car")!.RequireComponent<RigidBody>();
        var parked = car.Position;
        PutAt(parked + new Vector3(0, 0, 2));
        Hold(0.1, Key.E);
        Input.Feed(InputEvent.KeyDown(Key.W));
        StepFor(2);
        for (var step = 0; step < 20; step++)
        {
            Step();
            // Every one of 20 frames in a row must be near full speed, so even a short dip from
            // the brakes shows.
            Assert.InRange(car.Velocity.Length(), 4.7, 5);
        }

        // W is already down since the start of the drive. This hold adds D for the turn, and at
        // its end releases both.
        Hold(1, Key.W, Key.D);
        Assert.InRange(Vector3.Distance(parked, Position), 10, 16);
        Assert.InRange(car.Transform.EulerAngles.Y, 150, 220);

        // E stays down for two seconds and the player must still end up outside, so holding the
        // key may not count as getting in again.
        Hold(2, Key.E);
        Assert.Equal((PlayerActionStatus.Ground, null), (avatar.state, avatar.transform.Parent));
        Assert.Equal(0, Position.Y, tolerance: 0.05);
    }

    [Fact]
    public void A_car_that_is_driven_off_the_edge_comes_back_with_the_player_in_it()
    {
        var car = SceneObject.Find("Car")!.RequireComponent<RigidBody>();
        var parked = car.Position;
        PutAt(parked + new Vector3(0, 0, 2));
        Hold(0.1, Key.E);
        // The position relative to the car. It must be exactly the same after the car has been
        // brought back.
        var seat = avatar.transform.LocalPosition;

        car.Position = new Vector3(1000, 0, 0);
        StepFor(10);

        Assert.InRange(Vector3.Distance(parked, car.Position), 0, 0.5);
        Assert.Equal(seat, avatar.transform.LocalPosition);
    }

    [Fact]
    public void Dragging_swings_the_camera_behind_the_hedge_which_fades()
    {
        var hedge = SceneObject.Find("Hedge")!.RequireComponent<MeshRenderer>();
        PutAt(new Vector3(-4, 0, -11));
        Assert.Equal(1, hedge.Tint.A);

        InputEvent[] drag =
            [InputEvent.Move(new(300, 400)), InputEvent.ButtonDown(MouseButton.Left), InputEvent.Move(new(1020, 400))];
        // Each event gets a frame of its own, so the camera sees the button go down at the first
        // point and then a move of 720 to the right.
        foreach (var each in drag)
        {
            Input.Feed(each);
            Step();
        }

        Assert.Equal(180, CameraServiceApi.Yaw);
        Assert.InRange(hedge.Tint.A, 0.1, 0.5);
    }

    private void PutAt(Vector3 position)
    {
        avatar.transform.Position = position;
        // Half a second lets the player settle at the new place and the camera follow.
        StepFor(0.5);
    }

    private void Hold(double seconds, params Key[] keys)
    {
        // The keys go down together and come up together. No frame is stepped after the release,
        // so a check right after Hold sees the player as the last held frame left it.
        Array.ForEach(keys, key => Input.Feed(InputEvent.KeyDown(key)));
        StepFor(seconds);
        Array.ForEach(keys, key => Input.Feed(InputEvent.KeyUp(key)));
    }
}
