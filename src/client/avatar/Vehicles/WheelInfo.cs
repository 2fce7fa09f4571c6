namespace Corvane.Client;

/// <summary>One wheel of a vehicle.</summary>
public sealed class WheelInfo
{
    /// <summary>Whether it is steered.</summary>
    public bool isFront;

    public WheelCollider? wheel;

    /// <summary>The wheel's model.</summary>
    public Transform? wheelTireTrans;
}
