/*
 * Checks which triggers and collisions objects hear of, how many pairs reach the solver, and how a
 * character controller moves. Blocks without a body act as scenery or triggers, bodies move
 * through them, and an Ear on either side records the events as text. Events arrive during steps,
 * so each test steps the world before it reads an Ear.
 */
using static Corvane.Testing.Props;

namespace Corvane.Engine.Tests;

public sealed class ContactTests : EngineTest
{
    [Fact]
    public void Both_sides_hear_once_of_a_pass_through_a_trigger_and_scenery_sets_off_nothing()
    {
        var gate = Block(Vector3.Zero, Vector3.One, "gate");
        gate.IsTrigger = true;
        // The post reaches from x = 0.4 to 1.4 and so overlaps the gate, but not the ball, whose
        // right side is at 0.2. Neither gate nor post has a body, so their overlap must stay
        // silent.
        Block(new Vector3(0.9f, 0, 0), Vector3.One, "post").Size = new Vector3(1, 0.1f, 0.1f);
        var ball = Body<SphereCollider>(new Vector3(-0.3f, 2, 0), "ball");
        var (gateEar, ballEar) = (gate.SceneObject.AddComponent<Ear>(), ball.SceneObject.AddComponent<Ear>());

        StepFor(2);

        Assert.Equal(["entered ball", "left ball"], gateEar.Heard);
        Assert.Equal(["entered gate", "left gate"], ballEar.Heard);
    }

    [Fact]
    public void Many_triggers_that_stand_still_hear_of_a_ball_that_flies_through_them_and_of_a_box_that_rests_in_one()
    {
        var gates = Enumerable.Range(0, 8).Select(i => Block(new Vector3(2 * i, 0, 0), Vector3.One, $"gate {i}")).ToArray();
        var pen = Block(new Vector3(0, 0, 10), new Vector3(3, 3, 3), "pen");
        Array.ForEach([.. gates, pen], trigger => trigger.IsTrigger = true);
        var ears = Array.ConvertAll([.. gates, pen], trigger => trigger.SceneObject.AddComponent<Ear>());
        var (ball, box) = (Body<SphereCollider>(new Vector3(-3, 0, 0), "ball"), Body<BoxCollider>(pen.Transform.Position, "box"));
        (ball.UsesGravity, box.UsesGravity, ball.Velocity) = (false, false, new Vector3(10, 0, 0));

        StepFor(5);

        Assert.All(ears[..^1], ear => Assert.Equal(["entered ball", "left ball"], ear.Heard));
        // Resting must not count as leaving, so the pen hears a single event.
        Assert.Equal(["entered box"], ears[^1].Heard);
    }

    [Fact]
    public void A_body_hears_that_it_has_left_a_trigger_when_the_part_that_was_in_it_goes()
    {
        Block(Vector3.Zero, Vector3.One, "gate").IsTrigger = true;
        var body = Body<SphereCollider>(new Vector3(5, 0, 0));
        body.IsKinematic = true;
        var arm = Block(Vector3.Zero, Vector3.One, "arm");
        // Parenting keeps the arm where it is, inside the gate, and makes it part of the body. The
        // body's own sphere is 5 away and touches nothing.
        arm.Transform.SetParent(body.Transform);
        var ear = body.SceneObject.AddComponent<Ear>();
        Step();

        arm.SceneObject.DestroyNow();
        Step();

        Assert.Equal(["entered gate", "left gate"], ear.Heard);
    }

    [Fact]
    public void Many_triangles_are_one_collision_that_outlasts_a_new_mesh_and_ends_with_the_collider()
    {
        var ground = At(Vector3.Zero, "ground").AddComponent<MeshCollider>();
        ground.Mesh = Grid(8);
        var ear = Body<BoxCollider>(new Vector3(4, 1, 4)).SceneObject.AddComponent<Ear>();
        StepFor(4);

        ground.Mesh = Grid(8);
        StepFor(1);
        // The box lies across several triangles and the mesh was replaced under it, yet it hears
        // of one beginning and no end.
        Assert.Equal(["began ground"], ear.Heard);
        Assert.Equal(1, ear.Last!.Normal.Y, tolerance: 0.01);
        // The box falls 0.5 before it lands, which gives a speed of sqrt(2 * 9.81 * 0.5), about
        // 3.1.
        Assert.Equal(3.1, ear.Last.RelativeVelocity.Y, tolerance: 0.3);
        Assert.Equal(0, ear.Last.Point.Y, tolerance: 0.1);

        ground.DestroyNow();
        Step();
        Assert.Equal(["began ground", "ended ground"], ear.Heard);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(100)]
    public void A_heap_of_scenery_gives_the_solver_no_pairs_but_those_with_the_ball_that_lands_on_it(int boxes)
    {
        // The boxes all share one place. Paired with each other, 100 of them would make 4950
        // pairs, but none can move, so none should reach the solver.
        for (var i = 0; i < boxes; i++)
            Block(Vector3.Zero, Vector3.One);
        var ball = Body<SphereCollider>(new Vector3(0, 3, 0));
        Step();
        Assert.Equal(0, Simulation.Current.CountPairsInReach());

        var most = 0;
        for (var step = 0; step < 150; step++)
        {
            Step();
            most = Math.Max(most, Simulation.Current.CountPairsInReach());
        }

        Assert.Equal(1, ball.Position.Y, tolerance: 0.02);
        // At its peak the count is one pair for each box under the ball.
        Assert.Equal(boxes, most);
    }

    [Fact]
    public void A_character_controller_slides_along_walls_and_says_where_it_touched()
    {
        Floor();
        Block(new Vector3(3, 2, 0), new Vector3(0.1f, 4, 40));
        Block(new Vector3(0, 5, 0), new Vector3(40, 1, 40));
        Block(new Vector3(2, 1, 10), Vector3.One, "gate").IsTrigger = true;
        var walker = At(new Vector3(0, 2, 0)).AddComponent<CharacterController>();
        var ear = walker.SceneObject.AddComponent<Ear>();

        // Each move starts where the last one ended: down to 1.5 in free air, up against the
        // ceiling, then diagonally into wall and floor.
        Assert.Equal(CollisionFlags.None, walker.Move(new Vector3(0, -0.5f, 0)));
        Assert.Equal(CollisionFlags.Above, walker.Move(new Vector3(0, 9, 0)));
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, walker.Move(new Vector3(10, -10, 10)));
        Step();

        // The wall's face is at x = 2.95 and the controller's radius is 0.5, so it stops at 2.45
        // but still slides the full 10 along z. The trigger at that spot does not block it.
        Assert.InRange(Vector3.Distance(new Vector3(2.45f, 1, 10), walker.Transform.Position), 0, 0.05);
        Assert.Equal(["entered gate"], ear.Heard);
    }
}
