namespace Corvane.Engine;

/// <summary>The physics world as a whole: its gravity, and rays cast into it.</summary>
[ScriptType("Engine", AllMembers = true)]
public static class Physics
{
    /// <summary>The acceleration of a falling body.</summary>
    public static Vector3 Gravity
    {
        get => Simulation.Current.Gravity;
        set => Simulation.Current.Gravity = Limits.Velocity(Finite.Check(value));
    }

    /// <summary>Whether a ray hits trigger colliders when it leaves that to <see cref="TriggerHits.Default"/>.</summary>
    public static bool RaysHitTriggers
    {
        get => Simulation.Current.Rays.HitTriggers;
        set => Simulation.Current.Rays.HitTriggers = value;
    }

    /// <summary>
    /// The nearest hit along a ray, or nothing. A ray hits neither a collider that it starts in nor the back of a mesh.
    /// </summary>
    public static RayHit? CastRay(Vector3 origin, Vector3 direction, float length = float.PositiveInfinity,
        int layerMask = Layers.All, TriggerHits triggers = TriggerHits.Default) =>
        Simulation.Current.Rays.First(new RayQuery(origin, direction, length, layerMask, triggers));

    /// <summary>One hit for every collider along a ray, the nearest first.</summary>
    public static RayHit[] CastRayThrough(Vector3 origin, Vector3 direction, float length = float.PositiveInfinity,
        int layerMask = Layers.All, TriggerHits triggers = TriggerHits.Default) =>
        [.. Simulation.Current.Rays.All(new(origin, direction, length, layerMask, triggers)).OrderBy(hit => hit.Distance)];

    /// <summary>
    /// Writes one hit for every collider along a ray, in no order, and returns their number.
    /// It allocates nothing; hits that do not fit are left out.
    /// </summary>
    [ScriptHidden]
    public static int CollectRayHits(Span<RayHit> hits, Vector3 origin, Vector3 direction, float length,
        int layerMask = Layers.All, TriggerHits triggers = TriggerHits.Default)
    {
        var found = Simulation.Current.Rays.All(new RayQuery(origin, direction, length, layerMask, triggers));
        var count = Math.Min(found.Count, hits.Length);
        for (var i = 0; i < count; i++)
            hits[i] = found[i];
        return count;
    }
}
