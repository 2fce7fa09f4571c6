namespace Corvane.Client;

public sealed partial class KVAvatar
{
    /// <summary>How an avatar drives. Sensitivities count for each physics step, angles are degrees and limits km/h.</summary>
    public sealed class VehicleConfig
    {
        public float steerSensitivity = 0.05f;
        public float steerRecoverSensitivity = 0.05f;
        public float throttleSensitivity = 0.01f;
        public float maxSteerAngle = 60;
        public float maxTorque = 2000;
        public float maxReverseTorque = 1000;
        public float speedLimit = 100;
        public float reverseSpeedLimit = 50;
    }
}
