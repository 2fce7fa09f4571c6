namespace Corvane.Client;

public sealed partial class CorvaneCameraSevice
{
    public OnHitObjectChange? onHitObjectChange;

    private static readonly Comparison<RayHit> RaycastHitCompare = (first, second) => first.Distance.CompareTo(second.Distance);

    private readonly int IgnoreLayerMask = Layers.Mask("Ignore Raycast", "IgnoreCameraCollision");
    private readonly int ParticleNoCullMask = Layers.Mask("ParticleNoCull");
    private readonly List<SceneObject> hitIgnoreCollisionObjects = [];
    private readonly List<SceneObject> newHitIgnoreCollisionObjects = [];
    private RayHit[] hits = new RayHit[8];

    /// <summary>Told true when a see-through object comes between the camera and its subject, and false when it leaves.</summary>
    [ScriptType("CorvaneCameraSevice")]
    public delegate void OnHitObjectChange(SceneObject o, bool isHit);

    /// <summary>The distance of the nearest solid thing, if any. The see-through objects before it are gathered.</summary>
    private float? RaycastClosetOccusion(Vector3 origin, Vector3 direction, float raycastDistance)
    {
        var mask = KVDefine.ignoreAvatarLayer & ~ParticleNoCullMask;
        int count;
        while ((count = Physics.CollectRayHits(hits, origin, direction, raycastDistance, mask)) == hits.Length)
            hits = new RayHit[hits.Length * 2];

        var found = WithoutSubject(hits.AsSpan(0, count));
        found.Sort(RaycastHitCompare);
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

    private Span<RayHit> WithoutSubject(Span<RayHit> found)
    {
        foreach (ref var hit in found)
        {
            if (hit.SceneObject == Subject)
            {
                hit = found[^1];
                return found[..^1];
            }
        }

        return found;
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
            Notify(known, isHit: false);
        }

        foreach (var arrival in objects)
            Notify(arrival, isHit: true);
        hitIgnoreCollisionObjects.AddRange(objects);
    }

    private void Notify(SceneObject subject, bool isHit)
    {
        if (subject != null && onHitObjectChange is { } listener)
            Guard.Run((listener, subject, isHit), static call => call.listener(call.subject, call.isHit));
    }
}
