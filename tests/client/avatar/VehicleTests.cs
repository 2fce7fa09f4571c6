/*
 * Seats an avatar in a four-wheeled car and checks what its input does to the wheels, how the
 * speed is held and what is left behind when it gets out. The constructor builds the car and
 * describes its wheels to a VehicleWheelComponent; the tests then call Sit, feed input through
 * Drive and read the wheels back, often through Each. Sit and Drop are requests, so the tests step
 * before they expect a new state.
 */
using static Corvane.Client.PlayerActionStatus;

namespace Corvane.Client.Tests;

public sealed class VehicleTests : AvatarTest
{
    private readonly RigidBody car;
    private readonly WheelCollider[] wheels;
    private readonly Transform tyre;

    public VehicleTests()
    {
        tyre = new SceneObject("Tyre").Transform;
        (car, wheels) = Props.Car(new Vector3(10, 0.3f, 0));
        // The first two wheels are the front ones and just the first has a visible tyre. The last
        // entry has no wheel at all, so driving has to get past an empty WheelInfo.
        car.SceneObject.AddComponent<VehicleWheelComponent>().wheelInfos =
        [
            .. wheels.Select((wheel, i) =>
                new WheelInfo { wheel = wheel, isFront = i < 2, wheelTireTrans = i == 0 ? tyre : null }),
            new WheelInfo(),
        ];
    }

    [Fact]
    public void The_controls_build_up_restart_from_the_other_side_and_return()
    {
        avatar.Sit(isDrive: true, car);
        Drive(1, 1, steps: 10);
        Assert.InRange(Vector3.Distance(new Vector3(0, 0.27f, 0), car.CenterOfMass), 0, 1e-4);
        Assert.Equal([30, 30, 0, 0], Each(wheel => wheel.SteerAngle));
        Assert.Equal([50, 50, 0, 0], Each(wheel => wheel.MotorTorque));
        Assert.Equal(wheels[0].WorldPosition, tyre.Position);

        Drive(-1, -1, steps: 2);
        // Two steps give -6 and -20, counted from 0: at 3 degrees a step, steering back from 30
        // would still stand at 24.
        Assert.Equal([-6, -6, 0, 0], Each(wheel => wheel.SteerAngle));
        Assert.Equal([-20, -20, 0, 0], Each(wheel => wheel.MotorTorque));

        Drive(0, 0, steps: 5);
        Assert.Equal([0, 0, 0, 0], Each(wheel => wheel.SteerAngle + wheel.MotorTorque));
        Assert.Equal([2000, 2000, 2000, 2000], Each(wheel => wheel.BrakeTorque));
    }

    /// <summary>
    /// Limits are in km/h and speeds in m/s: 10.8 / 3.6 = 3 and 25.2 / 3.6 = 7. A limit of 100
    /// would allow 27.8, so something other than the limit holds the first case at 5.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 5)]
    [InlineData(1, 10.8, 3)]
    [InlineData(-1, 100, -7)]
    public void The_speed_is_held_by_its_limit_and_forwards_by_the_brake(float throttle, float limit, double speed)
    {
        avatar.InitVehicleSpeedLimit(limit, reverseSpeedLimit: 25.2f);
        avatar.Sit(isDrive: true, car);

        Drive(0, throttle, steps: 400);

        Assert.Equal(speed, car.Velocity.Z, tolerance: 0.4);
    }

    [Theory]
    [InlineData(true, 2000)]
    [InlineData(false, 0)]
    public void Only_a_driver_who_gets_out_parks_the_car(bool drives, float brake)
    {
        avatar.Sit(drives, car);
        Drive(1, 1, steps: 20);
        // Asking again while seated is logged and changes nothing, which is why the events below
        // show a single entry into the seat, state 4.
        avatar.Sit(drives, car);
        avatar.Drop();
        Drive(0, 0, steps: 2);

        Assert.Equal((Ground, false), (avatar.state, avatar.isSit));
        Assert.Equal(["3 1", "2 4", "3 4", "2 1", "4 0"], Events);
        Assert.All(wheels, wheel => Assert.Equal((0f, 0f, brake), (wheel.SteerAngle, wheel.MotorTorque, wheel.BrakeTorque)));
        Assert.Single(Log.Lines, line => line.Contains("curr is sit"));
    }

    [Fact]
    public void A_jump_out_of_the_seat_lands_in_it_again_seated_and_leaves_it_by_drop()
    {
        var otherCar = Props.Body<BoxCollider>(new Vector3(-10, 1, 0));
        avatar.Sit(isDrive: true, car);
        Drive(0, 1, steps: 5);

        avatar.isJump = true;
        Step();
        Assert.Equal((Jump, false), (avatar.state, avatar.isSit));
        // The jump did not give the seat up, so the avatar comes down into Seat rather than
        // Ground.
        StepTo(Seat);
        Assert.True(avatar.isSit);

        avatar.Sit(isDrive: true, otherCar);
        Assert.Same(car, avatar.carRigidbody);
        avatar.Drop();
        Step();

        Assert.False(avatar.isSit);
        Assert.IsNotType<KVPlayerSeatState>(avatar.CurrState);
        Assert.Single(Log.Lines, line => line.Contains("curr is sit"));
        Assert.DoesNotContain(Log.Lines, line => line.Contains("curr is not sit"));
    }

    [Fact]
    public void A_driver_who_became_a_passenger_still_parks_the_car()
    {
        avatar.Sit(isDrive: true, car);
        Drive(1, 1, steps: 20);

        // Parking has to depend on who was driving when the seat was taken, for at the time of
        // Drop the flag already says passenger.
        avatar.isDriver = false;
        avatar.Drop();
        Step();

        Assert.All(wheels, wheel => Assert.Equal((0f, 0f, 2000f), (wheel.SteerAngle, wheel.MotorTorque, wheel.BrakeTorque)));
    }

    [Fact]
    public void A_seat_that_is_given_up_before_it_was_taken_can_be_asked_for_again()
    {
        avatar.Sit(isDrive: false);
        avatar.Drop();
        avatar.Sit(isDrive: true, Props.Body<BoxCollider>(new Vector3(-10, 1, 0)));

        StepTo(Seat);

        // The second body has no wheels to drive, so this one message proves that the second
        // request was the one carried out.
        Assert.Single(Log.Lines, line => line.Contains(" no VehicleWheelComponent"));
    }

    private void Drive(float steering, float throttle, int steps)
    {
        avatar.Move(new Vector2(steering, throttle), speed: 4);
        Step(steps);
    }

    private IEnumerable<double> Each(Func<WheelCollider, float> value) => wheels.Select(wheel => Math.Round(value(wheel), 2));
}
