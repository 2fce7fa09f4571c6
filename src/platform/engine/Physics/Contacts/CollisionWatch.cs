using Jitter2;
using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Corvane.Engine;

/// <summary>
/// Gives each new contact its friction, and follows those that somebody listens to. The solver has one
/// contact for every triangle and is silent about those that go with a removed shape, so they are asked after instead.
/// </summary>
internal sealed class CollisionWatch(World world) : PairWatch<ICollisionReceiver, CollisionRecord>
{
    private readonly Dictionary<ArbiterKey, (CollisionRecord ForFirst, CollisionRecord ForSecond)> followed = [];

    public void OnContact(Arbiter arbiter)
    {
        ref var contact = ref arbiter.Handle.Data;
        var (first, second) = (SideOf(arbiter.Body1, contact.Key), SideOf(arbiter.Body2, contact.Key));
        var (one, other) = (first.Material ?? PhysicMaterial.Default, second.Material ?? PhysicMaterial.Default);
        contact.Friction = one.FrictionWith(other);
        if (!IsListening(first) && !IsListening(second))
            return;

        Vector3 point = arbiter.Body1.Position + contact.Contact0.RelativePosition1;
        Vector3 normal = contact.Contact0.Normal;
        Vector3 approach = arbiter.Body2.Velocity - arbiter.Body1.Velocity;
        followed[contact.Key] = (new(second, point, -normal, approach), new(first, point, normal, -approach));
    }

    public void Look()
    {
        foreach (var (key, (forFirst, forSecond)) in followed)
        {
            if (world.GetArbiter(key.Key1, key.Key2, out _))
                Note(forSecond.Collider, forFirst.Collider, forFirst, forSecond);
            else
                followed.Remove(key);
        }
    }

    protected override void Tell(ICollisionReceiver receiver, CollisionRecord collision, bool hasMet)
    {
        if (hasMet)
            receiver.OnCollisionBegan(collision);
        else
            receiver.OnCollisionEnded(collision);
    }

    private static Collider SideOf(SolverBody host, ArbiterKey key) =>
        Collider.Of(host, key.Key1) ?? Collider.Of(host, key.Key2)!;
}
