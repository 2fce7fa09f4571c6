using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Corvane.Engine;

/// <summary>
/// A sprung wheel of the rigid body above it. It feels for the ground with a ray, and grips, drives and brakes.
/// </summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class WheelCollider : Component, IBodyPart
{
    private const int GripPasses = 4;
    private const float NoticeableShift = 0.005f;
    private const float Step = Time.PhysicsStep;

    private RigidBody? body;
    private float compression;
    private float compressionWhenAwake;
    private float rollAngle;
    private float rollRate;

    // The contact of this step: its lever arm, the tyre's axes on the ground, and the impulses given along them.
    private Vector3 arm;
    private Vector3 ahead;
    private Vector3 aside;
    private Vector3 groundVelocity;
    private Vector2 given;
    private float load;

    /// <summary>The hub halfway along its travel, in the object's own space.</summary>
    public Vector3 Center { get; set => field = Limits.Position(Finite.Check(value)); }

    public float Radius { get; set => field = Limits.Size(Finite.Positive(value)); } = 0.5f;

    /// <summary>How far the hub moves between hanging free and fully pressed in.</summary>
    public float SuspensionTravel { get; set => field = Limits.Size(Finite.Check(value)); } = 0.3f;

    /// <summary>The force for each unit that the suspension is pressed in.</summary>
    public float Spring { get; set => field = Limits.Force(Finite.Positive(value)); } = 20000;

    /// <summary>The force for each unit a second at which the suspension moves.</summary>
    public float Damper { get; set => field = Limits.Force(MathF.Max(0, Finite.Check(value))); } = 2500;

    /// <summary>The most force that the tyre passes to the ground, as a multiple of its load.</summary>
    public float Grip { get; set => field = Math.Clamp(Finite.Check(value), 0, 100); } = 1.2f;

    /// <summary>Degrees; positive steers to the right.</summary>
    public float SteerAngle { get; set => field = Finite.Check(value); }

    /// <summary>Positive drives forward.</summary>
    public float MotorTorque { get; set => field = Limits.Force(Finite.Check(value)); }

    public float BrakeTorque
    {
        get;
        set
        {
            var torque = Limits.Force(MathF.Max(0, Finite.Check(value)));
            if (torque < field)
                body?.Wake();
            field = torque;
        }
    }

    public bool IsOnGround { get; private set; }

    /// <summary>Where to draw the hub.</summary>
    public Vector3 WorldPosition =>
        Transform.ToWorldPoint(Center) + Transform.Up * (compression - SuspensionTravel / 2);

    /// <summary>How to draw the wheel: steered and rolled.</summary>
    public Quaternion WorldRotation => Transform.Rotation
        * Rotations.Euler(float.RadiansToDegrees(rollAngle + rollRate * Step * Time.PhysicsBlend), SteerAngle, 0);

    private Vector3 GroundNormal => Vector3.Cross(ahead, aside);

    // A vehicle touches the ground only with rays, so the solver cannot know when to wake it.
    private bool IsRestless =>
        MotorTorque != 0 || groundVelocity != Vector3.Zero || MathF.Abs(compression - compressionWhenAwake) > NoticeableShift;

    /// <summary>Gives a body what its wheels do to it in the coming step.</summary>
    internal static void Carry(RigidBody body, SolverBody solver)
    {
        foreach (var wheel in body.Wheels)
            wheel.FeelGround(body, solver);
        if (body.Wheels.Exists(static wheel => wheel.IsRestless))
            body.Wake();
        else if (!solver.IsActive)
            return;

        foreach (var wheel in body.Wheels)
        {
            wheel.compressionWhenAwake = wheel.compression;
            wheel.Push(solver, wheel.GroundNormal * (wheel.load * Step));
        }

        // The solver adds gravity after this; tyres that did not expect it would creep down slopes.
        var coming = body.UsesGravity ? Physics.Gravity * Step : Vector3.Zero;
        for (var pass = 0; pass < GripPasses; pass++)
        {
            foreach (var wheel in body.Wheels)
                wheel.HoldGround(solver, coming);
        }

        solver.Data.Velocity = Limits.Velocity(solver.Velocity);
        solver.Data.AngularVelocity = Limits.Spin(solver.AngularVelocity);
    }

    void IBodyPart.FindBody() => FindBody();

    protected override void OnEnabled() => FindBody();

    protected override void OnDisabled() => FindBody();

    protected override void OnParentChanged() => FindBody();

    private void FindBody()
    {
        body?.Wheels.Remove(this);
        body = IsInEffect ? RigidBody.Carrying(Transform) : null;
        body?.Wheels.Add(this);
        body?.Wake();
    }

    private void FeelGround(RigidBody carrier, SolverBody solver)
    {
        var mount = Pose.Within(carrier.Transform, Transform, Center);
        var rotation = carrier.Rotation * mount.Rotation * Rotations.Euler(0, SteerAngle, 0);
        var up = Vector3.Transform(Vector3.Up, rotation);
        var top = new Pose(carrier.Position, carrier.Rotation).ToWorld(mount.Position) + up * (SuspensionTravel / 2);
        var reach = SuspensionTravel + Radius;
        var ground = Simulation.Current.Rays.First(new RayQuery(top, -up, reach, Layers.All, TriggerHits.Ignore, carrier));

        rollAngle = (rollAngle + rollRate * Step) % MathF.Tau;
        (IsOnGround, compression, load) = (ground is not null, 0, 0);
        (given, groundVelocity) = (Vector2.Zero, Vector3.Zero);
        if (ground is not { } hit)
        {
            rollRate = BrakeTorque > 0 ? 0 : rollRate;
            return;
        }

        arm = hit.Point - (Vector3)solver.Position;
        aside = Vector3.Transform(Vector3.Right, rotation).OnPlane(hit.Normal).Normalized;
        ahead = Vector3.Cross(aside, hit.Normal);
        if (hit.Collider.JoinedBody is { IsKinematic: true } platform)
            groundVelocity = platform.Velocity;

        var velocity = VelocityOverGround(solver);
        compression = MathF.Min(reach - hit.Distance, SuspensionTravel);
        load = MathF.Max(0, Spring * (reach - hit.Distance) - Damper * Vector3.Dot(velocity, hit.Normal));
        rollRate = Vector3.Dot(velocity, ahead) / Radius;
    }

    private void HoldGround(SolverBody solver, Vector3 coming)
    {
        if (load == 0)
            return;

        var velocity = VelocityOverGround(solver) + coming;
        var (drive, brake) = (MotorTorque / Radius * Step, BrakeTorque / Radius * Step);
        var wanted = new Vector2(
            given.X + ImpulseToStop(solver, velocity, aside),
            Math.Clamp(given.Y + ImpulseToStop(solver, velocity, ahead), drive - brake, drive + brake));
        var most = load * Grip * Step;
        if (wanted.Length() > most)
            wanted *= most / wanted.Length();

        Push(solver, aside * (wanted.X - given.X) + ahead * (wanted.Y - given.Y));
        given = wanted;
    }

    private Vector3 VelocityOverGround(SolverBody solver) =>
        (Vector3)solver.Velocity + Vector3.Cross(solver.AngularVelocity, arm) - groundVelocity;

    private float ImpulseToStop(SolverBody solver, Vector3 velocity, Vector3 axis)
    {
        var lever = Vector3.Cross(arm, axis);
        var give = 1 / solver.Mass + Vector3.Dot(lever, JVector.Transform(lever, solver.Data.InverseInertiaWorld));
        return -Vector3.Dot(velocity, axis) / give;
    }

    // Past the solver's own calls, which would keep a parked car from ever falling asleep.
    private void Push(SolverBody solver, Vector3 impulse)
    {
        ref var state = ref solver.Data;
        state.Velocity += (JVector)(impulse / solver.Mass);
        state.AngularVelocity += JVector.Transform(Vector3.Cross(arm, impulse), state.InverseInertiaWorld);
    }
}
