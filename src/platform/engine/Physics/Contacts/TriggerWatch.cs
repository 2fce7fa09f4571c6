using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;

namespace Corvane.Engine;

/// <summary>Finds what overlaps the triggers, of which the solver knows nothing but their places.</summary>
internal sealed class TriggerWatch(Simulation simulation) : PairWatch<ITriggerReceiver, Collider>
{
    private readonly HashSet<Collider> triggers = [];
    private readonly HashSet<Collider> reached = [];

    public void Add(Collider trigger) => triggers.Add(trigger);

    public void Remove(Collider trigger) => triggers.Remove(trigger);

    public void Look()
    {
        // Only what moves sets off a trigger that stands still. Where such triggers outnumber the shapes that move, those
        // shapes find the triggers within their reach, and the others are passed over.
        var isSifted = triggers.Count > CountMobileShapes();
        if (isSifted)
            FindReached();

        foreach (var trigger in triggers)
        {
            if (isSifted && !trigger.IsMobile && !reached.Contains(trigger))
                continue;

            foreach (var shape in trigger.Shapes)
                LookInto(trigger, shape);
        }

        reached.Clear();
    }

    protected override void Tell(ITriggerReceiver receiver, Collider other, bool hasMet)
    {
        if (hasMet)
            receiver.OnTriggerEntered(other);
        else
            receiver.OnTriggerLeft(other);
    }

    private int CountMobileShapes()
    {
        var count = 0;
        foreach (var host in simulation.MobileHosts)
            count += host.Shapes.Count;
        return count;
    }

    private void FindReached()
    {
        var finder = new Finder(reached);
        foreach (var host in simulation.MobileHosts)
        {
            foreach (var shape in host.Shapes)
                simulation.World.DynamicTree.Query(ref finder, shape.WorldBoundingBox);
        }
    }

    private void LookInto(Collider trigger, RigidBodyShape volume)
    {
        var own = volume.RigidBody!;
        foreach (var proxy in simulation.ShapesNear(volume.WorldBoundingBox))
        {
            var shape = (RigidBodyShape)proxy;
            var (host, other) = (shape.RigidBody!, Collider.Of(shape));
            if (host != own && (trigger.IsMobile || other.IsMobile) && (IsListening(trigger) || IsListening(other))
                && NarrowPhase.Overlap(volume, shape, own.Orientation, host.Orientation, own.Position, host.Position))
            {
                Note(trigger, other, other, trigger);
            }
        }
    }

    /// <summary>Notes the triggers that stand on their own among the shapes that the tree finds.</summary>
    private readonly struct Finder(HashSet<Collider> found) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy proxy)
        {
            if (((RigidBodyShape)proxy).RigidBody!.Tag is Collider { IsTrigger: true } trigger)
                found.Add(trigger);
        }
    }
}
