namespace Corvane.Engine;

/// <summary>One particle, in the world.</summary>
/// <param name="Lifetime">In seconds; it may be infinite.</param>
/// <param name="Seed">Tells particles apart; whoever emits one may choose it.</param>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Size, float Lifetime, int Seed, float Age = 0)
{
    /// <summary>How much of its life has passed, from 0 to 1.</summary>
    public readonly float Progress => Age / Lifetime;
}
