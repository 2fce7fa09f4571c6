namespace Corvane.Client;

public sealed partial class KVAvatar
{
    public readonly VehicleConfig vehicleConfig = new();
    public RigidBody? carRigidbody;

    /// <summary>The vehicle's wheels while the avatar drives.</summary>
    public VehicleWheelComponent? vehicleComponent;

    /// <summary>Whether a seat is wanted: from <see cref="Sit"/> until <see cref="Drop"/>.</summary>
    public bool enterSeat;

    [ScriptMember]
    public bool isSit { get; set; }

    [ScriptMember]
    public bool isDriver { get; set; }

    /// <summary>Whether the wheel models follow their wheels while the avatar drives.</summary>
    [ScriptMember]
    public bool openWheel { get; set; } = true;

    /// <summary>
    /// Takes a seat in the next physics step, as a passenger or as the driver of that body. Placing the avatar is up to you.
    /// </summary>
    [ScriptMember]
    public void Sit(bool isDrive, RigidBody? driveRigid = null)
    {
        if (isSit)
            LogService.LogWarning("curr is sit");
        else
            (isSit, enterSeat, isDriver, carRigidbody) = (true, true, isDrive, driveRigid);
    }

    /// <summary>Leaves the seat in the next physics step.</summary>
    [ScriptMember]
    public void Drop()
    {
        if (!isSit)
            LogService.LogWarning("curr is not sit");

        enterSeat = false;

        // The seat state clears the flag as it ends; a seat that was never taken would keep it for ever.
        if (CurrState is not KVPlayerSeatState { IsActive: true })
            isSit = false;
    }

    /// <summary>How far steering, its return and the throttle move in one physics step, as shares of their full travel.</summary>
    [ScriptMember]
    public void InitVehicleSensitivity(float steerSensitivity, float steerRecoverSensitivity, float throttleSensitivity) =>
        (vehicleConfig.steerSensitivity, vehicleConfig.steerRecoverSensitivity, vehicleConfig.throttleSensitivity) =
        (Finite.Check(steerSensitivity), Finite.Check(steerRecoverSensitivity), Finite.Check(throttleSensitivity));

    /// <summary>The steering's reach in degrees, and the torques. The brakes use <paramref name="maxTorque"/> too.</summary>
    [ScriptMember]
    public void InitVehicleAngleAndTroque(float maxSteerAngle, float maxTorque, float maxReverseTorque) =>
        (vehicleConfig.maxSteerAngle, vehicleConfig.maxTorque, vehicleConfig.maxReverseTorque) =
        (Finite.Check(maxSteerAngle), Finite.Check(maxTorque), Finite.Check(maxReverseTorque));

    /// <summary>The top speeds in km/h. Whatever they are, the brakes bite above 18 km/h forwards.</summary>
    [ScriptMember]
    public void InitVehicleSpeedLimit(float speedLimit, float reverseSpeedLimit) =>
        (vehicleConfig.speedLimit, vehicleConfig.reverseSpeedLimit) = (Finite.Check(speedLimit), Finite.Check(reverseSpeedLimit));

    private void UpdateWheelModels()
    {
        if (isDriver && openWheel && vehicleComponent != null)
            vehicleComponent.MoveModelsToWheels();
    }
}
