/*
 * Checks which colliders a ray reports, in what order, and that changes to the scene show without
 * a step. The first test compares the list of all hits with the single nearest one; the second
 * moves, scales and disables a box between casts.
 */
using static Corvane.Testing.Props;

namespace Corvane.Engine.Tests;

public sealed class RayTests : EngineTest
{
    [Theory]
    [InlineData(100, Layers.All, TriggerHits.Default, "trigger marked far")]
    [InlineData(100, Layers.All, TriggerHits.Ignore, "marked far")]
    [InlineData(100, ~(1 << 5), TriggerHits.Include, "trigger far")]
    [InlineData(4, Layers.All, TriggerHits.Default, "trigger marked")]
    [InlineData(1, Layers.All, TriggerHits.Default, "")]
    public void Length_mask_and_trigger_switch_choose_the_hits(float length, int mask, TriggerHits triggers, string names)
    {
        // The ray starts inside these three, and a collider around the start must not be reported.
        Block(Vector3.Zero, Vector3.One, "around the origin");
        Body<CapsuleCollider>(Vector3.Zero, "around the origin");
        Body<SphereCollider>(Vector3.Zero, "around the origin");
        // Created before the nearer ones, so the expected order must come from distance.
        Block(new Vector3(0, 0, 6), Vector3.One, "far");
        Block(new Vector3(0, 0, 2), Vector3.One, "trigger").IsTrigger = true;
        Body<CapsuleCollider>(new Vector3(0, 0, 4), "marked").SceneObject.Layer = 5;

        // The direction is 3 long on purpose. Length is measured in world units, so a limit of 4
        // must not become 12.
        var all = Physics.CastRayThrough(Vector3.Zero, Vector3.Forward * 3, length, mask, triggers);
        var first = Physics.CastRay(Vector3.Zero, Vector3.Forward * 3, length, mask, triggers);

        Assert.Equal(names, string.Join(' ', all.Select(hit => hit.SceneObject.Name)));
        // The cast to a nullable makes an empty list give null, as CastRay does, rather than a
        // default hit.
        Assert.Equal(all.Cast<RayHit?>().FirstOrDefault(), first);
    }

    [Fact]
    public void A_ray_sees_every_change_at_once()
    {
        var box = Block(Vector3.Zero, Vector3.One);
        var parent = At(Vector3.Zero).Transform;
        box.Transform.SetParent(parent);
        Assert.Equal(0.5, Top());

        parent.Position = Vector3.Up;
        Assert.Equal(1.5, Top());
        parent.LocalScale = new Vector3(4);
        // The centre stays at 1 and the half height grows to 4 * 0.5 = 2.
        Assert.Equal(3, Top());
        box.Center = Vector3.Up;
        // The offset is scaled as well: 1 + 4 + 2 = 7.
        Assert.Equal(7, Top());
        box.Enabled = false;
        Assert.Null(Top());

        static double? Top() => Physics.CastRay(new Vector3(0, 20, 0), Vector3.Down)?.Point.Y;
    }
}
