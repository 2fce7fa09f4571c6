namespace Corvane.Client;

/// <summary>Lists a vehicle's wheels, on the object of its rigid body. The first two are the driven ones.</summary>
public sealed class VehicleWheelComponent : Component
{
    public List<WheelInfo> wheelInfos = [];

    internal void MoveModelsToWheels()
    {
        foreach (var info in wheelInfos)
        {
            var (wheel, model) = (info.wheel, info.wheelTireTrans);
            if (wheel != null && model != null && wheel.WorldPosition != Vector3.Zero)
                (model.Position, model.Rotation) = (wheel.WorldPosition, wheel.WorldRotation);
        }
    }
}
