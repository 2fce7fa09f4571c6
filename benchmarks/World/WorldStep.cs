/*
 * Times the same crowd and stacks twice, once through the engine and once in a Jitter2 world, and
 * reports the ratio of the median costs. BuildScene and BuildBare each set up their bodies from
 * the shared place tables and return a delegate that advances one step; Cost times a delegate, and
 * Run alternates the two. Whatever changes in one builder needs its counterpart in the other, or
 * the ratio compares different work.
 */
using System.Diagnostics;
using System.Numerics;
using Corvane.Client;
using Corvane.Engine;
using Corvane.Testing;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Corvane.Benchmarks;

/// <summary>
/// A frame of one physics step with 50 running avatars and 500 boxes in stacks of five, against a step of the same bodies
/// in the bare solver. The two take turns, so that a busy machine slows both alike.
/// </summary>
public sealed class WorldStep : IScenario
{
    private const int WarmUp = 1500;
    private const int Steps = 1500;
    private const int Speed = 4;

    /// <summary>
    /// Five boxes in a row share one stack, which the loops over the tops rely on. Box 57 gets x =
    /// 57 / 50 * 3 = 3, y = 0.5 + 57 % 5 = 2.5 and z = 57 / 5 % 10 * 3 = 3.
    /// </summary>
    private static readonly Vector3[] BoxPlaces =
        [.. Enumerable.Range(0, 500).Select(i => new Vector3(i / 50 * 3, 0.5f + i % 5, i / 5 % 10 * 3))];

    private static readonly Vector3[] AvatarPlaces =
        [.. Enumerable.Range(0, 50).Select(i => new Vector3(-10 - i / 10 * 3, 0, i % 10 * 3))];

    public void Run(TextWriter report)
    {
        foreach (var boxesAwake in new[] { true, false })
        {
            using var engine = new EngineTest();
            using var solver = new Jitter2.World();
            var (ours, bare) = (BuildScene(engine, boxesAwake), BuildBare(solver, boxesAwake));
            // Both sides get the same step number and so the same heading. ToList runs the steps
            // once; without it, each of the two medians below would enumerate the query and step
            // both worlds again.
            var rounds = Enumerable.Range(0, WarmUp + Steps)
                .Select(step => (Ours: Cost(ours, step), Bare: Cost(bare, step)))
                .ToList();

            var (ourCost, bareCost) = (Median(rounds.Select(round => round.Ours)), Median(rounds.Select(round => round.Bare)));
            report.WriteLine($"Boxes {(boxesAwake ? "awake" : "asleep")}: {ourCost:F3} ms a step, " +
                $"bare solver {bareCost:F3} ms, {ourCost / bareCost:F2} times");
        }
    }

    /// <summary>
    /// The warm-up must be skipped before sorting, while the costs are still in step order.
    /// </summary>
    private static double Median(IEnumerable<double> costs) => costs.Skip(WarmUp).Order().ElementAt(Steps / 2);

    private static double Cost(Action<Vector2> step, int number)
    {
        var start = Stopwatch.GetTimestamp();
        step(new Vector2(MathF.Cos(number * 0.03f), MathF.Sin(number * 0.03f)));
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static Action<Vector2> BuildScene(EngineTest engine, bool boxesAwake)
    {
        Layers.Define(["Default", "Avatar"]);
        Props.Floor();
        var boxes = Array.ConvertAll(BoxPlaces, place => Props.Body<BoxCollider>(place));
        var avatars = Array.ConvertAll(AvatarPlaces, place => new KVAvatar("", Props.Figure(place)) { OpenDynamicState = true });
        return heading =>
        {
            foreach (var avatar in avatars)
            {
                avatar.Move(heading, Speed);
                avatar.FixedUpdate();
            }

            // Indexes 4, 9, 14 and so on are the tops of the stacks. Spinning them anew before
            // each step keeps the stacks from coming to rest; with boxesAwake false nothing
            // disturbs them.
            for (var top = 4; boxesAwake && top < boxes.Length; top += 5)
                boxes[top].AngularVelocity = Vector3.UnitY;
            engine.Step();
        };
    }

    private static Action<Vector2> BuildBare(Jitter2.World world, bool boxesAwake)
    {
        Add(new BoxShape(200, 1, 200), new Vector3(0, -0.5f, 0), friction: 0).MotionType = MotionType.Static;
        var boxes = Array.ConvertAll(BoxPlaces, place => Add(new BoxShape(1), place, friction: 0.6f));
        // A capsule of radius 0.3 around a length of 1 is 1.6 high, so a centre at 0.8 puts its
        // foot on the floor, whose top is at 0.
        var avatars = Array.ConvertAll(AvatarPlaces, place => Add(new CapsuleShape(0.3f, 1), place with { Y = 0.8f }, 0));
        Array.ForEach(avatars, avatar => avatar.AllowedMotion = MotionAxes.Linear);
        return heading =>
        {
            foreach (var avatar in avatars)
                avatar.Velocity = new Vector3(heading.X * Speed, -1, heading.Y * Speed);
            for (var top = 4; boxesAwake && top < boxes.Length; top += 5)
                boxes[top].AngularVelocity = Vector3.UnitY;
            world.Step(Time.PhysicsStep, multiThread: false);
        };

        SolverBody Add(RigidBodyShape shape, Vector3 position, float friction)
        {
            var body = world.CreateRigidBody();
            body.AddShape(shape);
            // The inertia is worked out from the shapes attached, so the shape has to be added
            // first.
            body.SetMassInertia(1);
            (body.Position, body.Friction, body.Damping) = (position, friction, (0, 0.001f));
            return body;
        }
    }
}
