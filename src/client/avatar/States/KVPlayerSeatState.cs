/*
 * Keeps the avatar seated while enterSeat is set and, for a driver, turns the input into steering,
 * motor and brake torque. Entry collects the wheels and sets the centre of mass; each update then
 * moves the two controls, passes them to the wheels and caps the speed, in that order. The speed
 * measured at the end of one update decides on braking in the next. The base class's update is not
 * called, so the avatar itself is neither turned nor moved here.
 */
using static Corvane.Client.PlayerActionStatus;

namespace Corvane.Client;

/// <summary>Sitting. For a driver, the input's x steers the vehicle and its y is the throttle.</summary>
public sealed class KVPlayerSeatState(KVAvatar owner) : KVPlayerStateBase(owner, Seat, Ground, Fall, Jump)
{
    /// <summary>
    /// Counted from the start of allWheels, so the order of the vehicle's wheelInfos decides which
    /// wheels get the motor.
    /// </summary>
    private const int DrivenWheels = 2;
    private const float TorqueShare = 0.25f;
    private const float BrakingSpeed = 5;
    private const float BrakingAngle = 50;
    private const float DirectionValue = 1;
    private const float BrakeRate = 0.9f;
    private const float KilometresAnHour = 3.6f;
    private const float FrontLowering = 0.2f;

    private readonly List<WheelCollider?> frontWheels = [];
    private readonly List<WheelCollider?> allWheels = [];
    private float currSteerParam;
    private float currAccelParam;
    /// <summary>
    /// Set once the steering is back at 0 without input; new input clears it.
    /// </summary>
    private bool skipSteer;
    private float carSpeed;

    private KVAvatar.VehicleConfig Config => avatar.vehicleConfig;

    /// <summary>The body that the avatar drives, if any.</summary>
    private RigidBody? Car => avatar.isDriver && avatar.carRigidbody != null ? avatar.carRigidbody : null;

    /// <summary>A centre of mass midway between the axles and a little low, in the vehicle's own space.</summary>
    public static Vector3 ComputeVehicleFrame(Transform car, IEnumerable<WheelCollider?> wheels)
    {
        var hubs = wheels.Where(wheel => wheel != null)
            .Select(wheel => car.ToLocalPoint(wheel!.Transform.ToWorldPoint(wheel.Center)))
            .ToList();
        if (Mean(hubs) is not { } middle)
            return Vector3.Zero;

        // Just the front axle is lowered, so the result drops by half of this: with hubs at Z 1.5
        // and -1.5 and Y -0.4, the front goes to -0.48 and the centre to (-0.48 - 0.4) / 2 =
        // -0.44. Averaging the axles rather than the wheels keeps extra rear wheels from pulling
        // the centre back.
        var lowering = Vector3.Down * (FrontLowering * MathF.Abs(middle.Y));
        var front = Mean(hubs.FindAll(hub => hub.Z >= middle.Z)) + lowering ?? Vector3.Zero;
        var rear = Mean(hubs.FindAll(hub => hub.Z < middle.Z)) ?? front;
        return (front + rear) / 2;

        static Vector3? Mean(List<Vector3> points) => points.Count == 0 ? null : points.Aggregate(Vector3.Add) / points.Count;
    }

    public override bool TryEnterState() => base.TryEnterState() && avatar.enterSeat;

    public override bool TryExitState() => !avatar.enterSeat;

    public override void OnEnterState()
    {
        // A jump ends the seat but not the wish for it, so the avatar may land in it again: seated as much as the first time.
        avatar.isSit = true;
        base.OnEnterState();
        if (Car is { } car)
            InitVehicleData(car);
    }

    public override void OnUpdateState()
    {
        if (Car is not { } car)
            return;

        UpdateControlthrottleParam(avatar.moveDir.Y);
        UpdateControlsteerParam(avatar.moveDir.X);
        if (allWheels.Count > 0)
            ControlWheelCar(car);
        CapSpeed(car);
    }

    public override void OnExitState()
    {
        // Must come before ControlWheelCar, which then sees an idle vehicle: wheels straight,
        // motor off, brakes on. The lists are cleared after that, as it works through them.
        currSteerParam = currAccelParam = 0;

        // Wheels that were taken over are parked even if a script has cleared isDriver since.
        if (avatar.carRigidbody != null && (avatar.isDriver || allWheels.Count > 0))
            ControlWheelCar(avatar.carRigidbody);

        avatar.isSit = false;
        avatar.vehicleComponent = null;
        frontWheels.Clear();
        allWheels.Clear();
        base.OnExitState();
    }

    /// <summary>A control moved on towards the input's side; from the other side it starts at 0.</summary>
    private static float Pressed(float control, float input, float sensitivity)
    {
        // The strength of the input does not count, just its side. With a sensitivity of 0.1, a
        // control of -0.6 and input to the right give 0.1, then 0.2, up to 1.
        var side = MathF.Sign(input);
        return Math.Clamp((control * side < 0 ? 0 : control) + side * sensitivity, -1, 1);
    }

    /// <summary>
    /// Unlike the steering, the throttle drops to 0 as soon as it is released.
    /// </summary>
    private void UpdateControlthrottleParam(float input) =>
        currAccelParam = input == 0 ? 0 : Pressed(currAccelParam, input, Config.throttleSensitivity);

    private void UpdateControlsteerParam(float input)
    {
        if (input != 0)
        {
            currSteerParam = Pressed(currSteerParam, input, Config.steerSensitivity);
            skipSteer = false;
        }
        else if (!skipSteer)
        {
            // Clamping at 0 keeps the steering from swinging past the middle: with a recovery of
            // 0.1, 0.25 goes to 0.15, 0.05 and 0.
            var remaining = Math.Clamp(MathF.Abs(currSteerParam) - Config.steerRecoverSensitivity, 0, 1);
            currSteerParam = MathF.Sign(currSteerParam) * remaining;
            skipSteer = remaining == 0;
        }
    }

    private void InitVehicleData(RigidBody car)
    {
        if (car.GetComponent<VehicleWheelComponent>() is { } vehicle)
        {
            allWheels.AddRange(vehicle.wheelInfos.Select(info => info.wheel));
            frontWheels.AddRange(vehicle.wheelInfos.Where(info => info.isFront).Select(info => info.wheel));
            avatar.vehicleComponent = vehicle;
        }
        else
        {
            LogService.LogWarning(" no VehicleWheelComponent");
        }

        // Without wheels this is the zero vector, and updates then do no more than cap the speed.
        car.CenterOfMass = ComputeVehicleFrame(car.Transform, allWheels);
    }

    private void ControlWheelCar(RigidBody car)
    {
        foreach (var wheel in frontWheels)
        {
            if (wheel != null)
                wheel.SteerAngle = currSteerParam * Config.maxSteerAngle;
        }

        ApplyDrive(car, accel: MathF.Max(currAccelParam, 0), footbrake: MathF.Max(-currAccelParam, 0));
    }

    private void ApplyDrive(RigidBody car, float accel, float footbrake)
    {
        var isIdle = accel == 0 && footbrake == 0;
        // Forward drive gets a quarter of maxTorque, reverse all of maxReverseTorque: full
        // throttle with a maxTorque of 400 gives 100.
        var torque = footbrake > 0 ? -Config.maxReverseTorque * footbrake : accel * Config.maxTorque * TorqueShare;

        // Even with the throttle pressed: games have tuned their vehicles around it.
        var isTooFast = carSpeed > BrakingSpeed && car.Velocity.AngleTo(ForwardOf(car)) < BrakingAngle;
        for (var i = 0; i < allWheels.Count; i++)
        {
            // Missing wheels are skipped but keep their index, so a lost driven wheel does not
            // pass the motor on to the third one.
            if (allWheels[i] is not { IsDestroyed: false } wheel)
                continue;

            wheel.BrakeTorque = isIdle || isTooFast ? Config.maxTorque : 0;
            if (i < DrivenWheels)
                wheel.MotorTorque = torque * DirectionValue;
        }

        // Comes on top of the wheel brakes and acts on the body itself: 10 falls to 9, then 8.1.
        if (isIdle)
            car.Velocity *= BrakeRate;
    }

    private void CapSpeed(RigidBody car)
    {
        var velocity = car.Velocity;
        carSpeed = velocity.Length();
        // A limit holds just while the throttle pushes the way the vehicle moves; coasting or
        // working against the motion leaves the speed uncapped. Limits are in kilometres an hour:
        // at 72, a speed of 25 (90 km/h) is cut to 20.
        var limit = (Vector3.Dot(velocity, ForwardOf(car)), currAccelParam) switch
        {
            ( >= 0, > 0) => Config.speedLimit,
            ( < 0, < 0) => Config.reverseSpeedLimit,
            _ => float.PositiveInfinity,
        };
        if (carSpeed * KilometresAnHour > limit)
            car.Velocity = velocity.Normalized * (limit / KilometresAnHour);
    }

    private static Vector3 ForwardOf(RigidBody car) => Vector3.Transform(Vector3.Forward, car.Rotation);
}
