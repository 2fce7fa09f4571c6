using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Corvane.Engine;

/// <summary>Finds what overlaps the triggers, of which the solver knows nothing but their places.</summary>
internal sealed class TriggerWatch(Simulation simulation) : PairWatch<ITriggerReceiver, Collider>
{
    private readonly HashSet<Collider> triggers = [];

    public void Add(Collider trigger) => triggers.Add(trigger);

    public void Remove(Collider trigger) => triggers.Remove(trigger);

    public void Look()
    {
        foreach (var trigger in triggers)
        {
            foreach (var shape in trigger.Shapes)
                LookInto(trigger, shape);
        }
    }

    protected override void Tell(ITriggerReceiver receiver, Collider other, bool hasMet)
    {
        if (hasMet)
            receiver.OnTriggerEntered(other);
        else
            receiver.OnTriggerLeft(other);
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
}
