namespace Corvane.Client;

/// <summary>
/// Makes a collider a conveyor belt or a turntable for the avatars that stand on it. The object itself stays put.
/// </summary>
[ScriptType(AllMembers = true)]
public sealed class BeltBind : Component
{
    /// <summary>Units a second, in the world.</summary>
    public Vector3 lineVelocity { get; set => field = Finite.Check(value); }

    /// <summary>The axis through the object's position, times the rate in radians a second.</summary>
    public Vector3 angularVelocity { get; set => field = Finite.Check(value); }

    /// <summary>The level velocity that the turning gives a point of the world.</summary>
    internal Vector3 SwingAt(Vector3 point)
    {
        var radius = point - Transform.Position;
        return Vector3.Cross(angularVelocity, radius).Normalized with { Y = 0 } * radius.Length() * angularVelocity.Length();
    }
}
