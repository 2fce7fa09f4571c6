/*
 * Gives the body a solver counterpart for as long as it is enabled: OnEnabled creates it,
 * OnDisabled removes it, and a null solver means there is nothing to update. Changes are only
 * flagged and queued with the Simulation, which calls CatchUp before the next step or query, after
 * the changed colliders have caught up. CatchUp first follows the transform, then rebuilds the
 * shape if one was flagged. Reshape settles the centre of mass before the colliders join, because
 * their placement depends on it.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Corvane.Engine;

// The body's counterpart in the solver: its life, its shapes and its mass. The solver's origin is the centre of mass.
public sealed partial class RigidBody
{
    private readonly List<Collider> colliders = [];
    private SolverBody? solver;
    /// <summary>
    /// The centre by which the solver body is placed now; Reshape moves the body when centerOfMass
    /// has come to differ.
    /// </summary>
    private Vector3 solverCenter;
    private bool isNoted;
    private bool hasNewShape;

    internal List<WheelCollider> Wheels { get; } = [];

    /// <summary>The nearest working body on an object or above it.</summary>
    internal static RigidBody? Carrying(Transform part)
    {
        for (var node = part; node is not null; node = node.Parent)
        {
            if (node.GetComponent<RigidBody>() is { solver: not null } body)
                return body;
        }

        return null;
    }

    internal void Add(Collider collider)
    {
        colliders.Add(collider);
        NoteNewShape();
    }

    internal void Remove(Collider collider)
    {
        colliders.Remove(collider);
        NoteNewShape();
    }

    internal Collider? ColliderOf(ulong shapeId)
    {
        foreach (var collider in colliders)
        {
            if (collider.Owns(shapeId))
                return collider;
        }

        return null;
    }

    internal void NoteNewShape()
    {
        hasNewShape = true;
        NoteChange();
    }

    internal void Wake()
    {
        solver?.SetActivationState(true);
        Stir();
    }

    internal void CatchUp()
    {
        // Cleared even when the body was disabled while queued; left set, it would make NoteChange
        // ignore the body after it is enabled again.
        isNoted = false;
        if (solver is null)
            return;

        Stir();
        FollowTransform();
        if (hasNewShape)
            Reshape(solver);
    }

    protected override void OnEnabled()
    {
        var simulation = Simulation.Current;
        solver = simulation.CreateSolverBody(this);
        solver.BeginCollide += simulation.Collisions.OnContact;
        Transform.PoseChanged += OnPoseChanged;

        var (velocity, spin) = (restingVelocity, restingSpin);
        // This zeroes the solver's velocities, so the resting ones are handed over only
        // afterwards.
        OnKindChanged();
        (Velocity, AngularVelocity) = (velocity, spin);
        ReassignParts();
    }

    protected override void OnDisabled()
    {
        (restingVelocity, restingSpin) = (Velocity, AngularVelocity);
        // Each Withdraw has to shrink the list, or the loop would not end.
        while (colliders.Count > 0)
            colliders[^1].Withdraw();

        Transform.PoseChanged -= OnPoseChanged;
        Simulation.Current.RemoveSolverBody(solver!);
        solver = null;
        ReassignParts();
    }

    private void ReassignParts()
    {
        // Runs after the solver is set or cleared, since Carrying passes over a body without one
        // and goes on to the next above.
        foreach (var part in SceneObject.FindComponentsBelow<IBodyPart>())
            part.FindBody();
    }

    private void OnKindChanged()
    {
        if (solver is null)
            return;

        solver.MotionType = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        solver.Velocity = solver.AngularVelocity = JVector.Zero;
        shown = stepStart = stepEnd = Pose.Of(Transform);
        MoveSolver(shown);
        NoteNewShape();
    }

    private void NoteChange()
    {
        if (isNoted || solver is null)
            return;

        isNoted = true;
        Simulation.Current.NoteChange(this);
    }

    private bool CatchUpIfSimulated()
    {
        if (solver is null)
            return false;

        Simulation.Current.CatchUp();
        return true;
    }

    private void Reshape(SolverBody body)
    {
        hasNewShape = false;
        if (HasAutomaticCenter)
            centerOfMass = CenterOfColliders();
        if (centerOfMass != solverCenter)
        {
            solverCenter = centerOfMass;
            MoveSolver(pose);
        }

        foreach (var collider in colliders)
            collider.Join(body, centerOfMass);

        body.SetMassInertia(Inertia(), Mass);
        body.Restitution = colliders.Select(collider => collider.Bounce).DefaultIfEmpty().Max();
        body.AffectedByGravity = UsesGravity;
        // The loss compounds over the steps to the same amount at any step length: at 0.05, a
        // second leaves e^-0.05 of the spin, about 95%.
        body.Damping = (0, 1 - MathF.Exp(-SpinDamping * Time.PhysicsStep));
        body.AllowedMotion = FreezesRotation && !IsKinematic ? MotionAxes.Linear : MotionAxes.All;
        tunnellingSpeed = colliders.Select(TunnellingSpeed).DefaultIfEmpty(float.PositiveInfinity).Min();
        Wake();
    }

    /// <summary>A slower collider cannot get its middle past a wall in one step, and is spared the search ahead.</summary>
    private static float TunnellingSpeed(Collider collider)
    {
        if (collider.IsTrigger || collider.Volume == 0)
            return float.PositiveInfinity;

        collider.Shapes[0].CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var box);
        var size = box.Max - box.Min;
        // With a thinnest side of 0.5 and a step of 0.02 s this gives 10 units a second, or 0.2 a
        // step, which is less than the half thickness of 0.25.
        return 0.4f * MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / Time.PhysicsStep;
    }

    private Vector3 CenterOfColliders()
    {
        var (center, total) = (Vector3.Zero, 0f);
        foreach (var collider in colliders)
        {
            var volume = collider.IsTrigger ? 0 : collider.Volume;
            total += volume;
            // A running mean weighted by volume: volume 1 at x = 0, then 3 at x = 4, moves the
            // centre by 3/4 to x = 3. Skipping zero volumes avoids 0 / 0.
            if (volume > 0)
                center = Vector3.Lerp(center, collider.PoseInBody.Position, volume / total);
        }

        return center;
    }

    private JSymmetricMatrix Inertia()
    {
        // Sums inertia at density 1, then scales it to the real mass: volumes 2 and 6 with Mass 4
        // give a factor of 0.5.
        var (sum, total) = (JSymmetricMatrix.Zero, 0f);
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger || collider.Volume == 0)
                continue;

            collider.Shapes[0].CalculateMassInertia(out var inertia, out _, out var volume);
            (sum, total) = (sum + inertia, total + volume);
        }

        // Without a solid that the solver can weigh, the body turns like a unit cube.
        var scaled = total > 0 ? sum * (Mass / total) : JSymmetricMatrix.Zero;
        // The solver has to invert this matrix, so a determinant near zero, too large or NaN takes
        // the fallback.
        return scaled.Determinant() is > 1e-30f and < 1e36f ? scaled : JSymmetricMatrix.Identity * (Mass / 6);
    }
}
