/*
 * Puts the physics through thousands of random changes and checks that nothing is logged and no
 * collider stays behind. Each round picks a change and one of twelve objects; Any replaces an
 * object that has been destroyed, so the heap does not run empty. The seed fixes the sequence,
 * which makes a failure repeatable as long as the changes and the order of random draws stay the
 * same.
 */
using static Corvane.Testing.Props;

namespace Corvane.Engine.Tests;

public sealed class RearrangingTests : EngineTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Whatever_a_script_does_to_a_heap_nothing_fails_and_nothing_is_left_behind(int seed)
    {
        var random = new Random(seed);
        var things = Enumerable.Range(0, 12).Select(_ => Make()).ToArray();
        // Some changes rely on Make having given each object a collider, and no change removes a
        // collider alone. A parent picked from below the object itself is replaced by null, as a
        // circle would throw. The 0.007 s frames are shorter than a physics step, so changes also
        // fall between steps.
        Action<SceneObject>[] changes =
        [
            thing => thing.SetActive(!thing.IsActive),
            thing => thing.Transform.Position = Somewhere(),
            thing => thing.Transform.EulerAngles = Somewhere() * 100,
            thing => thing.Transform.LocalScale = Somewhere() / 2,
            thing => thing.Transform.SetParent(Any().Transform is var other && other.IsWithin(thing.Transform) ? null : other),
            thing => thing.GetOrAddComponent<RigidBody>().IsKinematic ^= true,
            thing => thing.GetOrAddComponent<RigidBody>().Enabled ^= true,
            thing => thing.GetComponent<RigidBody>()?.DestroyNow(),
            thing => thing.GetComponent<RigidBody>()?.AddImpulse(Somewhere() * 20),
            thing => thing.GetOrAddComponent<WheelCollider>().MotorTorque = 10,
            thing => thing.GetComponent<Collider>()!.IsTrigger ^= true,
            thing => thing.GetComponent<Collider>()!.Enabled ^= true,
            thing => thing.GetComponent<Collider>()!.Center = Somewhere() / 4,
            thing => thing.GetComponent<CharacterController>()?.Move(Somewhere()),
            thing => thing.DestroyNow(),
            thing => Physics.CastRayThrough(Somewhere(), Somewhere()),
            _ => Step(),
            _ => Step(seconds: 0.007),
            _ => Step(3),
        ];

        for (var i = 0; i < 5000; i++)
            changes[random.Next(changes.Length)](Any());
        // Some of these are already gone, destroyed directly or along with a parent, so destroying
        // again must do no harm.
        Array.ForEach(things, thing => thing.DestroyNow());
        Step();

        Assert.Equal("", Log.ToString());
        // Rays from all around the emptied space would hit a collider that had outlived its
        // object.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Null(Physics.CastRay(Somewhere() * 3, Somewhere())));

        // Each coordinate lies from -2 up to but not including 2, so objects overlap often and
        // scales may be negative.
        Vector3 Somewhere() => new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 4 - new Vector3(2);

        SceneObject Any()
        {
            // The ref lets the new object take the destroyed one's slot in the array, so the
            // clean-up at the end finds it.
            ref var thing = ref things[random.Next(things.Length)];
            return thing.IsDestroyed ? thing = Make() : thing;
        }

        SceneObject Make()
        {
            Type[] kinds = [typeof(BoxCollider), typeof(SphereCollider), typeof(CharacterController), typeof(MeshCollider)];
            var thing = At(Somewhere());
            (thing.AddComponent(kinds[random.Next(kinds.Length)]) as MeshCollider)?.Mesh = Grid(2);
            // With a receiver on each object, events are also delivered while the heap is being
            // changed.
            thing.AddComponent<Ear>();
            return thing;
        }
    }
}
