namespace Corvane.Engine;

/// <summary>How a surface rubs and bounces. Set its values before giving it to a collider.</summary>
[ScriptType("Engine", AllMembers = true)]
[JsonAsset(".physic.json")]
public sealed class PhysicMaterial : Asset
{
    internal static PhysicMaterial Default { get; } = new();

    /// <summary>0 is ice; at 1 a body stays put on a slope of 45 degrees.</summary>
    public float Friction { get; set => field = Math.Clamp(Finite.Check(value), 0, 100); } = 0.6f;

    /// <summary>The share of the speed that a bounce keeps, 0 to 1. Of two bodies, the bounciest surface decides.</summary>
    public float Bounce { get; set => field = Math.Clamp(Finite.Check(value), 0, 1); }

    public FrictionMix FrictionMix { get; set; }

    internal float FrictionWith(PhysicMaterial other) => (FrictionMix)Math.Max((int)FrictionMix, (int)other.FrictionMix) switch
    {
        FrictionMix.Least => MathF.Min(Friction, other.Friction),
        FrictionMix.Most => MathF.Max(Friction, other.Friction),
        _ => (Friction + other.Friction) / 2,
    };
}
