namespace Corvane.Engine;

/// <summary>A ray and what it may hit; <paramref name="Skipped"/> is a body that it passes through.</summary>
internal readonly record struct RayQuery(
    Vector3 Origin, Vector3 Direction, float Length, int LayerMask, TriggerHits Triggers, RigidBody? Skipped = null);
