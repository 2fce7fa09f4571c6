/*
 * Checks the conventions and rules of transforms: axes, order of rotation, parenting and refused
 * input. The expected values are worked out by hand, except for a random test that turns rotations
 * into angles or directions and back. Comparisons allow for rounding of floats.
 */
using CsCheck;

namespace Corvane.Engine.Tests;

public sealed class TransformTests : EngineTest
{
    [Fact]
    public void The_world_is_left_handed_and_turns_about_z_then_x_then_y()
    {
        var node = new SceneObject().Transform;

        node.EulerAngles = new Vector3(0, 90, 0);
        AssertNear(Vector3.Right, node.Forward);

        node.EulerAngles = new Vector3(90, 90, 90);
        // Forward is unmoved by z, tips down about x and is unmoved by y. Right goes up about z,
        // forward about x and right again about y, so another order would fail.
        AssertNear(Vector3.Down, node.Forward);
        AssertNear(Vector3.Right, node.Right);
    }

    [Fact]
    public void Euler_angles_and_look_directions_give_the_rotation_back()
    {
        // Exact quarter turns are drawn often because at 90 degrees about x the other two angles
        // are no longer unique.
        var angle = Gen.OneOf(Gen.Int[-360, 360], Gen.OneOfConst(-90, 0, 90, 180));
        Gen.Select(angle, angle, angle, (x, y, z) => Rotations.Euler(x, y, z)).Sample(rotation =>
        {
            var looking = Rotations.LookAlong(
                Vector3.Transform(Vector3.Forward, rotation), Vector3.Transform(Vector3.Up, rotation));
            // A quaternion and its negative are the same rotation, hence the absolute value.
            // Angles are not compared, as different triples can give the same rotation.
            Assert.Equal(1, MathF.Abs(Quaternion.Dot(rotation, Rotations.Euler(Rotations.ToEuler(rotation)))), 1e-4);
            Assert.Equal(1, MathF.Abs(Quaternion.Dot(rotation, looking)), 1e-4);
        }, iter: 2000);
    }

    [Fact]
    public void A_child_keeps_its_world_pose_when_adopted_and_then_follows_its_parent()
    {
        var (parent, child) = (new SceneObject().Transform, new SceneObject().Transform);
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(1, 0, 0), new(0, 90, 0), new(2));
        child.Position = new Vector3(3, 0, 0);

        child.SetParent(parent);
        // The child is 2 to the right of the parent, which is the parent's forward after its turn.
        // Divided by the scale of 2, that is 1 along local z.
        AssertNear(new Vector3(0, 0, 1), child.LocalPosition);
        AssertNear(Vector3.One, child.WorldScale);

        var version = child.Version;
        parent.EulerAngles = Vector3.Zero;
        AssertNear(new Vector3(1, 0, 2), child.Position);
        // The version must change although only the parent was touched, so that anything comparing
        // versions notices the move.
        Assert.NotEqual(version, child.Version);
    }

    [Fact]
    public void Circles_nonsense_and_a_lone_transforms_destruction_are_refused()
    {
        var (parent, child) = (new SceneObject().Transform, new SceneObject().Transform);
        child.SetParent(parent);

        Assert.Throws<ArgumentException>(() => parent.SetParent(child));
        Assert.Throws<ArgumentException>(() => child.Position = new Vector3(float.NaN));
        Assert.Throws<InvalidOperationException>(() => child.Destroy());
        // The refused NaN must leave the old position in place.
        Assert.Equal(Vector3.Zero, child.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.Equal(0, Vector3.Distance(expected, actual), 1e-4);
}
