using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Corvane.Engine;

/// <summary>
/// A shape that bodies bump into and rays hit. It is part of the nearest rigid body on its object or above it;
/// without one it stands where its transform is.
/// </summary>
[ScriptType("Engine", AllMembers = true)]
public abstract class Collider : Component, IBodyPart
{
    private RigidBody? body;
    private SolverBody? host;
    private Pose poseInHost;
    private bool isNoted;
    private bool needsNewShapes;

    private protected Collider()
    {
    }

    /// <summary>The middle of the shape, in the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Change(ref field, Finite.Check(value));
    }

    /// <summary>A trigger stops nothing; it tells <see cref="ITriggerReceiver"/> components what enters and leaves it.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            // Shapes that are still in the solver must never be seen as the other kind.
            if (value != field)
                Withdraw();
            Change(ref field, value);
        }
    }

    /// <summary>The friction and bounce of the surface; with none it has those of a new material.</summary>
    public PhysicMaterial? Material
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The rigid body that this collider is part of, or nil.</summary>
    public RigidBody? Body => IsInEffect ? RigidBody.Carrying(Transform) : null;

    internal RigidBodyShape[] Shapes { get; private set; } = [];

    internal float Bounce => IsTrigger ? 0 : Material?.Bounce ?? 0;

    internal Pose PoseInBody { get; private set; }

    /// <summary>The body that the solver has been told of.</summary>
    internal RigidBody? JoinedBody => body;

    /// <summary>Two colliders that both stand still never set off a trigger.</summary>
    internal virtual bool IsMobile => body is not null;

    /// <summary>0 for a shape without an inside.</summary>
    internal abstract float Volume { get; }

    private protected Vector3 Scale { get; private set; }

    internal static Collider Of(IDynamicTreeProxy proxy)
    {
        var shape = (RigidBodyShape)proxy;
        return Of(shape.RigidBody!, shape.ShapeId)!;
    }

    internal static Collider? Of(SolverBody host, ulong shapeId) =>
        host.Tag as Collider ?? ((RigidBody)host.Tag!).ColliderOf(shapeId);

    // Shapes are numbered as they are made.
    internal bool Owns(ulong shapeId) => Shapes.Length > 0 && shapeId >= Shapes[0].ShapeId && shapeId <= Shapes[^1].ShapeId;

    void IBodyPart.FindBody() => NoteChange();

    internal void CatchUp()
    {
        isNoted = false;
        if (!IsInEffect)
            return;

        var worldPose = new Pose(Limits.Position(Transform.ToWorldPoint(Center)), Transform.Rotation);
        var carrier = RigidBody.Carrying(Transform);
        if (!ReferenceEquals(carrier, body))
        {
            Withdraw();
            body = carrier;
            body?.Add(this);
        }

        needsNewShapes |= Scale != Transform.WorldScale;
        Scale = Transform.WorldScale;
        if (body is null)
        {
            StandAt(worldPose);
            return;
        }

        var before = PoseInBody;
        PoseInBody = Pose.Within(body.Transform, Transform, Center);
        if (needsNewShapes || PoseInBody != before)
            body.NoteNewShape();
    }

    /// <summary>Puts the shapes on a body's counterpart in the solver, unless they are there as they should be.</summary>
    internal void Join(SolverBody carrier, Vector3 centerOfMass)
    {
        var pose = PoseInBody with { Position = PoseInBody.Position - centerOfMass };
        if (host == carrier && pose == poseInHost && !needsNewShapes)
            return;

        RemoveShapes();
        AddShapes(carrier, pose);
    }

    /// <summary>Takes the collider out of the solver.</summary>
    internal void Withdraw()
    {
        RemoveShapes();
        body?.Remove(this);
        body = null;
    }

    protected override void OnEnabled()
    {
        Transform.PoseChanged += OnPoseChanged;
        NoteChange();
    }

    protected override void OnDisabled()
    {
        Transform.PoseChanged -= OnPoseChanged;
        Withdraw();
    }

    protected override void OnParentChanged() => NoteChange();

    /// <summary>The solver's shapes at the present scale, placed at a pose.</summary>
    private protected abstract RigidBodyShape[] CreateShapes(in Pose pose);

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        NoteNewShape();
    }

    private protected void NoteNewShape()
    {
        needsNewShapes = true;
        NoteChange();
    }

    private void OnPoseChanged()
    {
        if (body is not { IsShowing: true } || !ReferenceEquals(body.SceneObject, SceneObject))
            NoteChange();
    }

    private void NoteChange()
    {
        if (isNoted || !IsInEffect)
            return;

        isNoted = true;
        Simulation.Current.NoteChange(this);
    }

    private void StandAt(in Pose pose)
    {
        if (needsNewShapes)
            RemoveShapes();

        var stand = host ?? Simulation.Current.CreateStand(this);
        if (host is not null && pose == new Pose(stand.Position, stand.Orientation))
            return;

        WakeNeighbours();
        (stand.Position, stand.Orientation) = (pose.Position, pose.Rotation);
        if (host is null)
            AddShapes(stand, Pose.Origin);
        WakeNeighbours();
    }

    private void AddShapes(SolverBody carrier, in Pose pose)
    {
        (host, poseInHost, needsNewShapes) = (carrier, pose, false);
        Shapes = CreateShapes(pose);
        carrier.AddShapes(Shapes, MassInertiaUpdateMode.Preserve);
        carrier.Restitution = Bounce;
        if (IsTrigger)
            Simulation.Current.Triggers.Add(this);
    }

    private void RemoveShapes()
    {
        if (host is null)
            return;

        var simulation = Simulation.Current;
        WakeNeighbours();
        if (ReferenceEquals(host.Tag, this))
            simulation.RemoveSolverBody(host);
        else
            host.RemoveShapes(Shapes, MassInertiaUpdateMode.Preserve);
        simulation.Triggers.Remove(this);
        (host, Shapes) = (null, []);
    }

    private void WakeNeighbours()
    {
        if (Shapes.Length == 0 || IsTrigger)
            return;

        var box = Shapes[0].WorldBoundingBox;
        foreach (var shape in Shapes)
            box = JBoundingBox.CreateMerged(box, shape.WorldBoundingBox);
        Simulation.Current.WakeBodiesIn(box);
    }
}
