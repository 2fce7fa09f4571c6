/*
 * Runs rigid bodies in a simulated world and compares where they end up with hand-worked
 * mechanics. The tests build a scene from the Props helpers, advance time with Step or StepFor
 * from the base class, then check positions or velocities within a tolerance. A plain Step lasts
 * 0.02 seconds, and many of the expected numbers rest on that.
 */
using static Corvane.Testing.Props;

namespace Corvane.Engine.Tests;

public sealed class RigidBodyTests : EngineTest
{
    [Fact]
    public void A_body_comes_to_rest_on_the_floor_and_falls_again_when_the_floor_goes()
    {
        var floor = Floor();
        var box = Body<BoxCollider>(new Vector3(0, 3, 0));
        StepFor(5);
        Assert.Equal(0.5, box.Transform.Position.Y, tolerance: 0.02);

        floor.SceneObject.Destroy();
        StepFor(1);

        // One second of free fall covers 9.81 / 2 = 4.9 units, which takes the box from 0.5 to
        // about -4.4.
        Assert.InRange(box.Transform.Position.Y, -5, -3);
    }

    [Fact]
    public void A_force_acts_in_the_next_step_only_even_if_the_velocity_is_set_after_it()
    {
        var box = Body<BoxCollider>(Vector3.Zero);
        (box.Mass, box.UsesGravity) = (2, false);

        // The force adds 100 / 2 * 0.02 = 1 during the step, on top of the 3 set after it. Were it
        // turned into velocity at once, the assignment would wipe it out.
        box.AddForce(new Vector3(100, 0, 0));
        box.Velocity = new Vector3(3, 0, 0);
        Step();
        Assert.Equal(4, box.Velocity.X, tolerance: 1e-4);

        Step(10);
        Assert.Equal(4, box.Velocity.X, tolerance: 1e-4);
    }

    [Fact]
    public void The_transform_moves_evenly_between_steps_even_while_a_script_turns_it()
    {
        var box = Body<BoxCollider>(Vector3.Zero);
        (box.UsesGravity, box.Velocity) = (false, new Vector3(7, 0, 0));
        Step(2);

        // A frame of 0.007 seconds is shorter than a physics step, so the transform must be filled
        // in between steps to advance 7 * 0.007 = 0.049 in every frame. The script's turns must
        // survive that: thirty of one degree make 30.
        for (var frame = 0; frame < 30; frame++)
        {
            var before = box.Transform.Position.X;
            box.Transform.Rotate(new Vector3(0, 1, 0));
            Step(seconds: 0.007);
            Assert.Equal(0.049, box.Transform.Position.X - before, tolerance: 1e-3);
        }

        Assert.Equal(30, box.Transform.EulerAngles.Y, tolerance: 0.1);
    }

    [Fact]
    public void Setting_the_transform_puts_the_body_there_without_a_streak()
    {
        var box = Body<BoxCollider>(Vector3.Zero);
        Step(3);

        box.Transform.Position = new Vector3(50, 0, 0);
        Step(seconds: 0.005);

        // No tolerance is given, because a transform still blending from the old place would lie
        // somewhere between 0 and 50.
        Assert.Equal(50, box.Position.X);
        Assert.Equal(50, box.Transform.Position.X);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_centre_of_mass_beyond_the_base_tips_the_body_over_unless_its_rotation_is_frozen(bool frozen, bool tips)
    {
        Floor();
        var box = Body<BoxCollider>(new Vector3(0, 0.5f, 0));
        Step();

        (box.CenterOfMass, box.FreezesRotation) = (new Vector3(0.9f, 0.3f, 0), frozen);
        // Shifting the centre of mass must not move Position itself. The shift of 0.9 lies past
        // the base's edge at 0.5, so gravity then tips the box if it may turn.
        Assert.Equal(0, box.Position.X, tolerance: 1e-3);
        StepFor(2);

        Assert.Equal(tips, box.Transform.Up.Y < 0.7f);
    }

    [Fact]
    public void Colliders_below_a_body_are_part_of_it_until_the_body_is_switched_off()
    {
        Floor();
        var body = At(new Vector3(0, 5, 0)).AddComponent<RigidBody>();
        var (left, right) = (Block(new Vector3(-1, 4, 0), Vector3.One), Block(new Vector3(1, 4, 0), Vector3.One));
        left.Transform.SetParent(body.Transform);
        right.Transform.SetParent(body.Transform);
        StepFor(3);
        Assert.Equal(1.5, body.Position.Y, tolerance: 0.03);

        body.Enabled = false;
        body.Transform.Position = new Vector3(0, 5, 0);
        StepFor(1);

        // The body must hang at 5 while switched off, with its colliders still following it: the
        // right block's centre is then at 4 and its top at 4.5.
        Assert.Equal(4.5, Physics.CastRay(new Vector3(1, 9, 0), Vector3.Down)!.Value.Point.Y, tolerance: 0.01);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_carries_what_lies_on_it()
    {
        var lift = Block(Vector3.Zero, new Vector3(4, 1, 4)).SceneObject.AddComponent<RigidBody>();
        lift.IsKinematic = true;
        var box = Body<BoxCollider>(new Vector3(0, 1, 0));
        StepFor(3);

        // Two hundred steps carry the lift 4 along X and 2 up, so the box that rested at 1 ends at
        // 3. It is dragged sideways by contact and may lag a little, hence the wider tolerance on
        // X.
        for (var i = 0; i < 200; i++)
        {
            lift.Transform.Position += new Vector3(0.02f, 0.01f, 0);
            Step();
        }

        Assert.Equal(4, lift.Position.X, tolerance: 1e-3);
        Assert.Equal(4, box.Position.X, tolerance: 0.2);
        Assert.Equal(3, box.Position.Y, tolerance: 0.05);
    }

    /// <summary>
    /// Friction of 0.6 slows the box by 0.6 * 9.81 = 5.9 per second, so it stops from 5 within one
    /// second; without friction it must keep its speed.
    /// </summary>
    [Theory]
    [InlineData(0, 4.9, 5.1)]
    [InlineData(0.6, 0, 0.01)]
    public void Friction_stops_a_sliding_box(float friction, double slowest, double fastest)
    {
        Floor().Material = new PhysicMaterial { Friction = friction, FrictionMix = FrictionMix.Least };
        var box = Body<BoxCollider>(new Vector3(0, 0.5f, 0));
        box.Velocity = new Vector3(5, 0, 0);

        StepFor(2);

        Assert.InRange(box.Velocity.Length(), slowest, fastest);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(10)]
    public void A_bouncy_ball_comes_back_up(float height)
    {
        Floor().Material = new PhysicMaterial { Bounce = 0.8f };
        var ball = Body<SphereCollider>(new Vector3(0, height + 0.5f, 0));

        // The fall takes t = sqrt(2h / g). The ball leaves the floor at 0.8 of its speed and so
        // climbs for 0.8t, to 0.64 of the height. The check at 1.8t therefore meets it at the top:
        // for 10, after 2.57 seconds, at 6.4.
        StepFor(1.8 * Math.Sqrt(2 * height / 9.81));

        Assert.Equal(0.64 * height, ball.Position.Y - 0.5, tolerance: 0.1 * height);
    }

    [Fact]
    public void Bad_values_are_refused_and_absurd_ones_harm_no_neighbour()
    {
        Floor();
        var (victim, neighbour) = (Body<BoxCollider>(new Vector3(0, 0.5f, 0)), Body<BoxCollider>(new Vector3(5, 0.5f, 0)));
        var (box, nan) = (victim.GetComponent<BoxCollider>()!, new Vector3(0, float.NaN, 0));
        Action[] refused =
        [
            () => victim.Velocity = nan, () => victim.AngularVelocity = nan, () => victim.Position = nan,
            () => victim.AddForce(Vector3.PositiveInfinity), () => victim.CenterOfMass = nan, () => victim.Mass = 0,
            () => victim.Rotation = new Quaternion(nan, 1), () => box.Size = nan, () => box.Center = nan,
            () => Physics.Gravity = nan, () => Physics.CastRay(nan, Vector3.Down),
        ];
        Assert.All(refused, change => Assert.Throws<ArgumentException>(change));

        // These values are finite and get accepted, yet 3e38 overflows a float once squared, and
        // so does 1 / 1e-40. They pile up on one victim, with five steps after each for any harm
        // to reach the neighbour.
        Action[] absurd =
        [
            () => box.Size = Vector3.Zero, () => victim.Transform.LocalScale = Vector3.Zero,
            () => victim.AddForce(new Vector3(0, 3e38f, 0)), () => victim.AddTorque(new Vector3(3e38f)),
            () => victim.Position = new Vector3(3e38f), () => victim.Mass = 1e-40f,
        ];
        foreach (var change in absurd)
        {
            change();
            Step(5);
        }

        Assert.InRange(Vector3.Distance(new Vector3(5, 0.5f, 0), neighbour.Position), 0, 0.05);
        Assert.Equal("", Log.ToString());
    }

    [Theory]
    [InlineData(true, 1, -10)]
    [InlineData(true, 100, -0.02)]
    [InlineData(true, 100, 0.02)]
    [InlineData(false, 100, -0.02)]
    public void A_sleeping_body_follows_the_platform_under_it(bool isKinematic, int moves, float rise)
    {
        var platform = Block(Vector3.Down / 2, new Vector3(4, 1, 4));
        if (isKinematic)
            platform.SceneObject.AddComponent<RigidBody>().IsKinematic = true;
        var box = Body<BoxCollider>(Vector3.Up / 2);
        // The box must have come to rest before the platform moves, so that the move itself has to
        // wake it.
        StepFor(5);

        for (var i = 0; i < moves; i++)
        {
            platform.Transform.Translate(Vector3.Up * rise);
            Step();
        }

        StepFor(3);
        // A hundred moves of 0.02 shift the box by 2. After the single drop of 10 it falls for
        // about 1.4 seconds, well within the three allowed.
        Assert.Equal(0.5 + moves * rise, box.Position.Y, tolerance: 0.05);
    }
}
