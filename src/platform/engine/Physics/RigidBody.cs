namespace Corvane.Engine;

/// <summary>
/// Puts an object under physics, with the colliders on it and below it as its shape. The transform shows the body
/// between its last two steps, so it moves smoothly at any frame rate; setting the transform puts the body there.
/// </summary>
[ScriptType("Engine", AllMembers = true)]
public sealed partial class RigidBody : Component
{
    private Vector3 centerOfMass;
    private Vector3 restingVelocity;
    private Vector3 restingSpin;
    private Vector3 force;
    private Vector3 torque;

    public float Mass
    {
        get;
        set => Change(ref field, Limits.Mass(Finite.Positive(value)));
    } = 1;

    /// <summary>A kinematic body follows its transform and pushes others; nothing pushes it.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (value == field)
                return;

            CatchUpIfSimulated();
            field = value;
            OnKindChanged();
        }
    }

    public bool UsesGravity
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Whether collisions and forces leave the rotation alone; it can still be set.</summary>
    public bool FreezesRotation
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The share of its spin that the body loses in a second; it lets a ball come to rest.</summary>
    public float SpinDamping
    {
        get;
        set => Change(ref field, MathF.Max(0, Finite.Check(value)));
    } = 0.05f;

    /// <summary>The centre of mass, from the object's origin along its axes. Setting it ends the automatic centre.</summary>
    public Vector3 CenterOfMass
    {
        get
        {
            CatchUpIfSimulated();
            return centerOfMass;
        }
        set
        {
            Change(ref centerOfMass, Limits.Position(Finite.Check(value)));
            HasAutomaticCenter = false;
        }
    }

    /// <summary>Whether the centre of mass is that of the colliders.</summary>
    public bool HasAutomaticCenter
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Units a second. A kinematic body ignores what is set.</summary>
    public Vector3 Velocity
    {
        get => solver is null ? restingVelocity : solver.Velocity;
        set
        {
            restingVelocity = Limits.Velocity(Finite.Check(value));
            if (solver is not null && !IsKinematic)
                solver.Velocity = restingVelocity;
            Stir();
        }
    }

    /// <summary>The axis of the spin times its rate in radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => solver is null ? restingSpin : solver.AngularVelocity;
        set
        {
            restingSpin = Limits.Spin(Finite.Check(value));
            if (solver is not null && !IsKinematic)
                solver.AngularVelocity = restingSpin;
        }
    }

    /// <summary>Where the last step left the object; its transform is up to a step behind.</summary>
    [Transient]
    public Vector3 Position
    {
        get => CatchUpIfSimulated() ? pose.Position : Transform.Position;
        set
        {
            Transform.Position = value;
            if (CatchUpIfSimulated())
                PutAt(value);
        }
    }

    /// <summary>The rotation after the last step. A new one is drawn as a turn during the next step.</summary>
    [Transient]
    public Quaternion Rotation
    {
        get => CatchUpIfSimulated() ? pose.Rotation : Transform.Rotation;
        set
        {
            if (CatchUpIfSimulated() && !IsKinematic)
                MoveSolver(pose with { Rotation = Finite.Rotation(value) });
            else
                Transform.Rotation = value;
        }
    }

    /// <summary>Pushes at the centre of mass throughout the next step.</summary>
    public void AddForce(Vector3 amount) => Gather(ref force, Finite.Check(amount));

    /// <summary>Twists about the centre of mass throughout the next step.</summary>
    public void AddTorque(Vector3 amount) => Gather(ref torque, Finite.Check(amount));

    /// <summary>A kick: changes the velocity at once, by the amount divided by the mass.</summary>
    public void AddImpulse(Vector3 amount) => Velocity += Limits.Force(Finite.Check(amount)) / Mass;

    private void Gather(ref Vector3 total, Vector3 amount)
    {
        if (solver is null)
            return;

        total = Limits.Force(total + amount);
        Stir();
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        NoteNewShape();
    }
}
