namespace Corvane.Client;

public sealed partial class CorvaneCameraSevice
{
    public OnHitObjectChange? onHitObjectChange;

    // Sorting with a comparer object would make a new delegate every time.
    private static readonly Comparison<RayHit> NearestFirst = new RaycastHitCompare().Compare;

    // Not static: the layers are defined anew each time the engine starts.
    private readonly int ignoreRaycastMask = Layers.Mask("Ignore Raycast");
    private readonly int ignoreCameraCollisionMask = Layers.Mask("IgnoreCameraCollision");
    private readonly int particleNoCullMask = Layers.Mask("ParticleNoCull");
    private readonly List<SceneObject> hitIgnoreCollisionObjects = [];
    private readonly List<SceneObject> newHitIgnoreCollisionObjects = [];
    private RayHit[] hits = new RayHit[8];

    /// <summary>Told true when a see-through object comes between the camera and its subject, and false when it leaves.</summary>
    [ScriptType("CorvaneCameraSevice")]
    public delegate void OnHitObjectChange(SceneObject o, bool isHit);

    private int IgnoreLayerMask => ignoreRaycastMask | ignoreCameraCollisionMask;

    /// <summary>The distance of the nearest solid thing, if any. The see-through objects before it are gathered.</summary>
    private float? RaycastClosetOccusion(Vector3 origin, Vector3 direction, float raycastDistance)
    {
        var mask = KVDefine.ignoreAvatarLayer & ~particleNoCullMask;
        int count;
        while ((count = Physics.CollectRayHits(hits, origin, direction, raycastDistance, mask)) == hits.Length)
            hits = new RayHit[hits.Length * 2];

        if (FindSubject(count) is { } own)
            hits[own] = hits[--count];

        var found = hits.AsSpan(0, count);
        found.Sort(NearestFirst);
        foreach (var hit in found)
        {
            if (hit.Collider.IsTrigger && hit.Collider.GetComponent<EventsSupport>() is not null)
                continue;
            if (!Layers.Contains(IgnoreLayerMask, hit.SceneObject.Layer))
                return hit.Distance;
            if (!HasGatheredKinOf(hit.SceneObject.Transform))
                newHitIgnoreCollisionObjects.Add(hit.SceneObject);
        }

        return null;
    }

    private int? FindSubject(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (hits[i].SceneObject == subject)
                return i;
        }

        return null;
    }

    private bool HasGatheredKinOf(Transform candidate)
    {
        foreach (var gathered in newHitIgnoreCollisionObjects)
        {
            if (candidate.IsWithin(gathered.Transform) || gathered.Transform.IsWithin(candidate))
                return true;
        }

        return false;
    }

    private void UpdateHitIgnoreCollisionObjects(List<SceneObject> objects)
    {
        for (var i = hitIgnoreCollisionObjects.Count - 1; i >= 0; i--)
        {
            var known = hitIgnoreCollisionObjects[i];
            if (objects.Remove(known))
                continue;

            hitIgnoreCollisionObjects.RemoveAt(i);
            EndHitObject(known);
        }

        foreach (var arrival in objects)
            BeginHitObject(arrival);
        hitIgnoreCollisionObjects.AddRange(objects);
    }

    private void BeginHitObject(SceneObject o) => Notify(o, isHit: true);

    private void EndHitObject(SceneObject o) => Notify(o, isHit: false);

    private void Notify(SceneObject subject, bool isHit)
    {
        if (subject != null && onHitObjectChange is { } listener)
            Guard.Run((listener, subject, isHit), static call => call.listener(call.subject, call.isHit));
    }

    private sealed class RaycastHitCompare : IComparer<RayHit>
    {
        public int Compare(RayHit first, RayHit second) => first.Distance.CompareTo(second.Distance);
    }
}
