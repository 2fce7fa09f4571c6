namespace Corvane.Client;

/// <summary>Carries objects round an upright axis.</summary>
public sealed class AutomaticDrive : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 5;

    /// <summary>A point of the world on the axis.</summary>
    public Vector3 center;

    public List<Transform?> trans = [];

    protected override void OnFrame()
    {
        foreach (var rider in trans)
        {
            if (rider != null)
                rider.RotateAround(center, Vector3.Up, speed * Time.Delta);
        }
    }
}
