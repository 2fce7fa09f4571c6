/*
 * Searches the solver's tree for the colliders along a ray. First and All both go through Cast,
 * which stores the checked ray in a field before the search, because the filters get no ray of
 * their own and read it there; so one cast must end before the next begins. MayHit rules shapes
 * out beforehand, then a second filter judges each hit: one takes the nearest, the other gathers
 * them in a shared list.
 */
using Jitter2.Collision;

namespace Corvane.Engine;

/// <summary>Casts rays through the solver's tree, adding layers and triggers, without allocating.</summary>
internal sealed class RayCaster
{
    private readonly Simulation simulation;
    /// <summary>
    /// Held in fields because turning an instance method into a delegate at each cast would
    /// allocate.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre mayHit;
    private readonly DynamicTree.RayCastFilterPost isFromOutside = IsFromOutside;
    private readonly DynamicTree.RayCastFilterPost collect;
    private readonly List<RayHit> hits = [];
    private RayQuery query;

    public RayCaster(Simulation simulation) => (this.simulation, mayHit, collect) = (simulation, MayHit, Collect);

    public bool HitTriggers { get; set; } = true;

    public RayHit? First(in RayQuery ray) => Cast(ray, isFromOutside);

    /// <summary>The nearest hit of each collider. The list is reused by the next call.</summary>
    public List<RayHit> All(in RayQuery ray)
    {
        hits.Clear();
        // The return value is null here, as Collect accepts nothing; an empty ray leaves the list
        // cleared.
        Cast(ray, collect);
        return hits;
    }

    // The solver reports a ray that starts inside a shape as a hit without a normal.
    private static bool IsFromOutside(DynamicTree.RayCastResult result) => result.Normal.LengthSquared() > 0.5f;

    private RayHit? Cast(in RayQuery ray, DynamicTree.RayCastFilterPost accept)
    {
        simulation.CatchUp();
        // The length is cut to 1e7 before its check, so the default of infinity passes as a finite
        // one. The direction gets unit length to make distances world units: (0, 0, 2) with length
        // 5 reaches 5 units, not 10.
        query = ray with
        {
            Origin = Finite.Check(ray.Origin, "A ray's origin"),
            Direction = Finite.Check(ray.Direction, "A ray's direction").Normalized,
            Length = Finite.Check(MathF.Min(ray.Length, Limits.Reach), "A ray's length"),
        };
        if (query.Direction == Vector3.Zero || query.Length <= 0)
            return null;

        var isHit = simulation.World.DynamicTree.RayCast(
            query.Origin, query.Direction, query.Length, mayHit, accept, out var shape, out var normal, out var distance);
        return isHit ? HitOn(shape!, normal, distance) : null;
    }

    private bool MayHit(IDynamicTreeProxy shape)
    {
        var collider = Collider.Of(shape);
        var hitsTriggers = query.Triggers == TriggerHits.Default ? HitTriggers : query.Triggers == TriggerHits.Include;
        // Without the null test, a ray that skips no body would miss each collider that has none,
        // since null matches null.
        return Layers.Contains(query.LayerMask, collider.SceneObject.Layer)
            && (hitsTriggers || !collider.IsTrigger)
            && (query.Skipped is null || !ReferenceEquals(collider.JoinedBody, query.Skipped));
    }

    // Refuses every hit, so that the search goes on to the end of the ray.
    private bool Collect(DynamicTree.RayCastResult result)
    {
        if (!IsFromOutside(result) || result.Lambda > query.Length)
            return false;

        var hit = HitOn(result.Entity!, result.Normal, result.Lambda);
        var index = 0;
        // A collider may have several shapes, each with its own hit: distances 7, then 4, leave
        // one hit at 4.
        while (index < hits.Count && !ReferenceEquals(hits[index].Collider, hit.Collider))
            index++;

        if (index == hits.Count)
            hits.Add(hit);
        else if (hit.Distance < hits[index].Distance)
            hits[index] = hit;
        return false;
    }

    private RayHit HitOn(IDynamicTreeProxy shape, Vector3 normal, float distance) =>
        new(Collider.Of(shape), query.Origin + query.Direction * distance, normal, distance);
}
