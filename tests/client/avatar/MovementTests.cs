/*
 * Runs, jumps, drops, floats and carries an avatar, and checks both where its body ends up and
 * which events it raised. Most tests set an input or property on the inherited avatar, advance it
 * with Step or StepTo, then compare Body and Events; the first builds its own avatar, whose
 * physics was never on. Events is mostly compared as a whole list, so an extra or reordered state
 * change fails a test even when the motion is right.
 */
using static Corvane.Client.PlayerActionStatus;

namespace Corvane.Client.Tests;

public sealed class MovementTests : AvatarTest
{
    [Fact]
    public void Physics_does_nothing_until_it_is_first_switched_on_and_then_makes_the_states_once()
    {
        var other = new KVAvatar("other", Props.Figure(new Vector3(5, 0, 0)));
        other.OpenDynamicState = false;
        other.SetAvatarStateEnabled(Ground, false);
        other.isJump = true;
        other.FixedUpdate();
        // The jump request is still pending, so FixedUpdate did nothing, and switching off what
        // was never on has not made the body kinematic.
        Assert.Equal((false, null, true), (other.rigidbody.IsKinematic, other.allStates, other.isJump));

        other.OpenDynamicState = true;
        var states = other.allStates;
        other.OpenDynamicState = false;
        Assert.True(other.rigidbody.IsKinematic);
        other.OpenDynamicState = true;

        Assert.Same(states, other.allStates);
        Assert.Equal([Ground, Jump, Fall, Swimming, Seat], states!.Select(state => state.mState));
    }

    [Fact]
    public void It_runs_and_turns_towards_the_input_then_coasts_to_a_stop()
    {
        avatar.Move(new Vector2(1, 0), speed: 4);
        Step(100);
        // A step lasts 0.02 s, so 100 steps at speed 4 cover 8 units.
        Assert.Equal(8, Body.Position.X, tolerance: 0.05);
        Assert.Equal(90, avatar.transform.EulerAngles.Y, tolerance: 0.5);

        avatar.Move(Vector2.Zero, speed: 4);
        Step(2);
        // Without input each step keeps nine tenths of the speed: 4, 3.6, 3.24.
        Assert.Equal(4 * 0.9 * 0.9, Body.Velocity.X, tolerance: 0.01);
        Assert.Equal(["4 4", "4 0"], Events);
    }

    [Fact]
    public void A_running_jump_doubles_the_ground_speed_lasts_one_step_and_lands_without_a_glide()
    {
        avatar.Move(new Vector2(0, 1), speed: 4);
        Step(10);

        avatar.isJump = true;
        Step();
        Assert.Equal(8, Body.Velocity.Z, tolerance: 0.1);
        Assert.Equal(Math.Sqrt(6.54), avatar.moveVelocity.Y, tolerance: 1e-3);

        Step(11);
        Assert.Equal(1.55, Body.Position.Y, tolerance: 0.1);
        StepTo(Ground);
        // The first number is the kind of event: 3 leaves a state, 2 enters one, 4 reports a
        // speed. Ground is 1, Jump 2 and Fall 3; a glide would add a 19.
        Assert.Equal(["4 4", "3 1", "2 2", "3 2", "2 3", "3 3", "2 1", "4 0", "4 4"], Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_long_fall_is_a_glide_if_allowed_and_ends_on_the_thinnest_floor(bool canFly)
    {
        (floor.Size, floor.Transform.Position) = (new Vector3(200, 0.02f, 200), Vector3.Zero);
        (avatar.isCanFly, Body.Position) = (canFly, new Vector3(0, 60, 0));

        Step(50);
        Assert.InRange(Body.Velocity.Y, canFly ? -4 : -60, canFly ? -2 : -55);
        Assert.Equal(canFly ? 1 : 0, Body.Velocity.Z, tolerance: 0.01);

        // Near 60 units/s one step covers more than a unit, many times the floor's 0.02, so
        // landing cannot rely on the body being inside the floor at the end of a step.
        StepTo(Ground);
        Step(20);
        Assert.Equal(0, Body.Position.Y, tolerance: 0.03);
        Assert.Equal(canFly ? ["3 1", "2 3", "19 true", "19 false", "3 3"] : ["3 1", "2 3", "3 3"], Events.SkipLast(2));
    }

    [Fact]
    public void It_keeps_to_the_ground_up_and_down_a_ramp()
    {
        // The block is centred at floor height, so the slope rises out of the floor near z 8; 120
        // steps at speed 6 run 14.4 units, well up it.
        Props.Block(new Vector3(0, 0, 8), new Vector3(4, 0.2f, 16)).Transform.EulerAngles = new Vector3(-25, 0, 0);
        avatar.Move(new Vector2(0, 1), speed: 6);
        Step(120);
        Assert.InRange(Body.Position.Y, 2.2, 3);

        avatar.Move(new Vector2(0, -1), speed: 6);
        Step(120);
        Assert.Equal(0, Body.Position.Y, tolerance: 0.03);
        Assert.Equal(["4 6"], Events);
    }

    [Theory]
    [InlineData(0.05, 0.25, 0.25)]
    [InlineData(0.2, 0.25, 0.25)]
    [InlineData(1, 0.25, 0.25)]
    [InlineData(0.2, 0.6, 0)]
    [InlineData(1, 0.6, 0)]
    public void It_climbs_a_step_at_any_pace_that_walks_but_not_a_wall(float lean, float height, float stand)
    {
        Props.Block(new Vector3(0, height / 2, 2), new Vector3(4, height, 2));
        avatar.Move(new Vector2(0, lean), speed: 5);
        // The step budget grows as the pace falls: 150 / lean steps of 0.02 s at 5 * lean allow 15
        // units in each case.
        for (var step = 0; step < 150 / lean && Body.Position.Z < 2; step++)
            Step();
        Step(10);

        Assert.Equal(stand, Body.Position.Y, tolerance: 0.03);
        Assert.Equal(["4 5"], Events); // never off the ground
    }

    [Fact]
    public void It_swims_on_the_water_layer_and_walks_again_beyond_it()
    {
        Props.Block(new Vector3(0, -0.49f, 4), new Vector3(4, 1, 4)).SceneObject.Layer = KVDefine.waterLayer;
        avatar.Move(new Vector2(0, 1), speed: 4);

        StepTo(Swimming);
        StepTo(Ground);

        Assert.Equal(["4 4", "3 1", "2 9", "4 4", "3 9", "2 1", "4 0", "4 4"], Events);
    }

    /// <summary>
    /// In one second a belt at 3 takes the avatar from x 2 to 5, and a quarter turn takes it from
    /// (2, 0) to (0, -2); at the centre it stays put.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 2, 5, 0)]
    [InlineData(0, Math.PI / 2, 2, 0, -2)]
    [InlineData(0, Math.PI / 2, 0, 0, 0)]
    public void Belts_and_turntables_carry_it(float along, float turn, float start, float x, float z)
    {
        var belt = Props.Block(Vector3.Zero, new Vector3(20, 0.02f, 20)).SceneObject.AddComponent<BeltBind>();
        (belt.lineVelocity, belt.angularVelocity) = (new Vector3(along, 0, 0), new Vector3(0, turn, 0));
        Body.Position = new Vector3(start, 0, 0);

        Step(50);

        Assert.InRange(Vector3.Distance(new Vector3(x, 0, z), Body.Position), 0, 0.15);
    }

    [Fact]
    public void Without_the_fall_state_a_jump_stays_current()
    {
        Run("avatar:SetAvatarStateEnabled(3, false) avatar.isJump = true");

        Step(50);

        Assert.Equal((Jump, false), (avatar.state, avatar.isJump));
    }

    [Fact]
    public void A_listener_that_fails_does_not_hold_up_the_avatar()
    {
        // State changes raise events, so the changes into Fall and back to Ground must complete
        // although their listener throws.
        Run("function EventManager.CallEvents() error('oops') end avatar.isJump = true");

        StepTo(Fall);
        StepTo(Ground);
    }

    [Theory]
    [InlineData("avatar:Move(Engine.Vector2.New(0/0, 0), 4)")]
    [InlineData("avatar.extraVelocity = Engine.Vector3.New(1/0, 0, 0)")]
    [InlineData("avatar.frictionDecay = 0/0")]
    [InlineData("avatar:InitVehicleSpeedLimit(1, 0/0)")]
    [InlineData("CameraServiceApi.Yaw = 1/0")]
    public void A_value_that_is_not_finite_is_refused(string change) => Assert.Contains("finite", ErrorOf(change));
}
