using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Corvane.Engine;

// The traffic of poses between the transform and the solver.
public sealed partial class RigidBody
{
    // A kinematic body that moves faster has been put somewhere else, and should not fling what lay on its way.
    private const float FastestPush = 50;

    private const int StepsToSettle = 2;

    private Pose pose;
    private Pose stepStart;
    private Pose stepEnd;
    private Pose shown;
    private bool isStirring;
    private int stepsAtRest;
    private float tunnellingSpeed;

    /// <summary>True while the body moves its own transform.</summary>
    internal bool IsShowing { get; private set; }

    /// <summary>Has the body take part in the coming step, and in those after it until it is at rest.</summary>
    internal void Stir()
    {
        stepsAtRest = 0;
        if (isStirring || solver is null)
            return;

        isStirring = true;
        Simulation.Current.NoteStirring(this);
    }

    /// <summary>True when the body needs no more steps: it is switched off, or has been shown where it came to rest.</summary>
    internal bool TrySettle()
    {
        // Wheels go on feeling for the ground while their body sleeps.
        isStirring = solver is not null && (stepsAtRest++ < StepsToSettle || Wheels.Count > 0);
        return !isStirring;
    }

    internal void BeforeStep()
    {
        var body = solver!;
        if (IsKinematic)
            DriveToTransform(body);
        else
            ApplyForces(body);
        force = torque = Vector3.Zero;
    }

    internal void AfterStep()
    {
        var body = solver!;
        stepStart = stepEnd;
        if (IsKinematic)
        {
            if (stepEnd != pose)
                MoveSolver(pose);
        }
        else if (body.IsActive)
        {
            Quaternion rotation = body.Orientation;
            pose = new Pose((Vector3)body.Position - Vector3.Transform(solverCenter, rotation), rotation);
        }
        else
        {
            // The solver leaves a sleeping body its last velocity.
            body.Data.Velocity = body.Data.AngularVelocity = JVector.Zero;
        }

        stepEnd = pose;
    }

    internal void Show(float blend)
    {
        if (IsKinematic || solver is null)
            return;

        var between = Pose.Blend(stepStart, stepEnd, blend);
        var transform = Transform;
        IsShowing = true;
        (transform.Position, transform.Rotation) = (between.Position, between.Rotation);
        IsShowing = false;
        shown = Pose.Of(transform);
    }

    private void OnPoseChanged()
    {
        if (IsShowing)
            return;

        if (!IsKinematic && Simulation.Current.IsShowing)
            Simulation.Current.NoteDragged(this);
        else
            NoteChange();
    }

    private void FollowTransform()
    {
        var (before, now) = (shown, shown = Pose.Of(Transform));
        if (IsKinematic)
        {
            if (now != pose)
                MoveSolver(now);
            return;
        }

        // Each on its own: a script that only turns the object must not pull it back to where it is drawn.
        if (now.Position != before.Position)
            PutAt(now.Position);
        if (now.Rotation != before.Rotation)
        {
            MoveSolver(pose with { Rotation = now.Rotation });
            (stepStart, stepEnd) = (stepStart with { Rotation = now.Rotation }, stepEnd with { Rotation = now.Rotation });
        }
    }

    private void PutAt(Vector3 position)
    {
        MoveSolver(pose with { Position = position });
        (stepStart, stepEnd) = (stepStart with { Position = position }, stepEnd with { Position = position });
    }

    private void MoveSolver(Pose target)
    {
        pose = target;
        Place(solver!, target);
        Stir();
    }

    private void Place(SolverBody body, in Pose target)
    {
        // Each of these makes the solver sort the body into its tree again.
        var center = Limits.Position(target.ToWorld(solverCenter));
        if (Vector3.DistanceSquared(center, body.Position) > 1e-12f)
            body.Position = center;
        if (target.Rotation != (Quaternion)body.Orientation)
            body.Orientation = target.Rotation;
    }

    /// <summary>Replays the transform's move as a motion through the step, so that the body pushes and carries others.</summary>
    private void DriveToTransform(SolverBody body)
    {
        var velocity = (pose.ToWorld(solverCenter) - stepEnd.ToWorld(solverCenter)) / Time.PhysicsStep;
        if (pose == stepEnd || !(velocity.Length() <= FastestPush))
        {
            body.Velocity = body.AngularVelocity = JVector.Zero;
            return;
        }

        var turn = pose.Rotation * Quaternion.Conjugate(stepEnd.Rotation);
        Place(body, stepEnd);
        body.Velocity = velocity;
        body.AngularVelocity = new Vector3(turn.X, turn.Y, turn.Z) * (MathF.CopySign(2, turn.W) / Time.PhysicsStep);
    }

    private void ApplyForces(SolverBody body)
    {
        // As changes of velocity, because the solver would apply forces one step late.
        if (force != Vector3.Zero)
            AddImpulse(force * Time.PhysicsStep);
        if (torque != Vector3.Zero)
            AngularVelocity += (Vector3)JVector.Transform(torque * Time.PhysicsStep, body.Data.InverseInertiaWorld);
        if (Wheels.Count > 0)
            WheelCollider.Carry(this, body);
        body.EnableCcd = body.Velocity.LengthSquared() > tunnellingSpeed * tunnellingSpeed;
    }
}
