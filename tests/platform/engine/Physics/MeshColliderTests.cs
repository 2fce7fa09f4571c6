/*
 * Checks mesh colliders against rays, sliding capsules, fast bodies and changed vertices. Most
 * tests stand on Ground, a flat grid 8 units wide with its surface at the height of its position.
 * Bodies then have known resting heights, such as 0.5 for a ball and 1 for a capsule.
 */
using static Corvane.Testing.Props;

namespace Corvane.Engine.Tests;

public sealed class MeshColliderTests : EngineTest
{
    [Fact]
    public void Rays_hit_corners_and_edges_once_and_only_from_the_front()
    {
        Ground(Vector3.Zero);

        // A corner, an edge, the middle of a cell and a point inside a triangle. The first three
        // are shared by several triangles but must still give one hit.
        foreach (var point in new Vector3[] { new(3, 0, 3), new(3.5f, 0, 3), new(3.5f, 0, 3.5f), new(3.2f, 0, 3.1f) })
        {
            var hit = Assert.Single(Physics.CastRayThrough(point + Vector3.Up, Vector3.Down));
            Assert.Equal((point, Vector3.Up), (hit.Point, hit.Normal));
            // From below the ray meets the backs of the triangles, which do not count.
            Assert.Null(Physics.CastRay(point + Vector3.Down, Vector3.Up));
        }

        Assert.Null(Physics.CastRay(new Vector3(8.01f, 1, 3), Vector3.Down));
    }

    [Fact]
    public void A_capsule_pressed_to_the_ground_crosses_seams_without_a_bump()
    {
        foreach (var ground in new[] { Ground(Vector3.Zero), Ground(new Vector3(8, 0, 0)) })
        {
            // Gives +8 for the ground at 0 and -8 for the one at 8. Each collider thus learns the
            // other's triangles in its own space, and can treat the shared border as an inner
            // seam.
            var toNeighbour = new Vector3(8 - 2 * ground.Transform.Position.X, 0, 0);
            ground.NeighbouringTriangles =
                [.. ground.Mesh!.Indices.ToArray().Select(i => ground.Mesh.Positions[i] + toNeighbour)];
        }

        var runner = Body<CapsuleCollider>(new Vector3(1, 0.99f, 3.3f));
        runner.FreezesRotation = true;
        StepFor(0.5);

        for (var i = 0; i < 110; i++)
        {
            // Set anew before each step, so the capsule stays pressed down and a bump at a seam
            // shows at once in its height or vertical speed.
            runner.Velocity = new Vector3(6, -1, 0.3f);
            Step();
            Assert.Equal(1, runner.Position.Y, tolerance: 0.02);
            Assert.InRange(runner.Velocity.Y, -0.2, 0.2);
        }

        // Ending beyond 11 proves that the capsule crossed the border at x = 8 and did not get
        // stuck.
        Assert.InRange(runner.Position.X, 11, 15);
    }

    [Fact]
    public void A_fast_body_stops_at_a_mesh_but_not_at_a_trigger()
    {
        Ground(Vector3.Zero);
        Block(new Vector3(4, 10, 4), new Vector3(8, 1, 8)).IsTrigger = true;
        var ball = Body<SphereCollider>(new Vector3(4.2f, 30, 4.4f));
        // At 50 steps a second the ball moves 4 units per step, four times its own width, so it
        // could jump over the surface between two steps.
        ball.Velocity = new Vector3(0, -200, 0);

        StepFor(1);

        Assert.Equal(0.5, ball.Position.Y, tolerance: 0.05);
    }

    [Fact]
    public void Setting_the_mesh_again_drops_a_sleeping_body_to_the_new_surface()
    {
        var ground = Ground(Vector3.Zero);
        var box = Body<BoxCollider>(new Vector3(4, 0.5f, 4));
        // Gives the box time to settle and fall asleep, as a sleeping body would not notice by
        // itself that its support is gone.
        StepFor(4);

        ground.Mesh!.SetPositions([.. ground.Mesh.Positions.ToArray().Select(point => point with { Y = -2 })]);
        // Assigning the same object is the point of the test: the vertices were edited in place,
        // and this makes the collider take them up and wakes the box.
        ground.Mesh = ground.Mesh;
        StepFor(2);

        Assert.Equal(-1.5, box.Position.Y, tolerance: 0.03);
    }

    private static MeshCollider Ground(Vector3 position)
    {
        var ground = At(position).AddComponent<MeshCollider>();
        ground.Mesh = Grid(8);
        return ground;
    }
}
