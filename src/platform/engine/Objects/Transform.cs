namespace Corvane.Engine;

/// <summary>An object's position, rotation and scale, and its place in the hierarchy. x is right, y up, z forward.</summary>
[ScriptType("Engine", AllMembers = true)]
public partial class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    private Matrix4x4 localToWorld;
    private Quaternion rotation;
    private uint version;
    private bool isStale = true;

    /// <summary>Raised at the first change of the world pose since it was last read. Listeners only take note.</summary>
    internal event Action? PoseChanged;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            PlaceLocally(value);
            OnMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (value == localRotation)
                return;

            localRotation = Finite.Rotation(value);
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale)
                return;

            localScale = Finite.Check(value);
            MarkStale();
        }
    }

    /// <summary>The local rotation in degrees, applied about z, then x, then y.</summary>
    [Transient]
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    [Transient]
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent?.ToLocalPoint(value) ?? value;
    }

    [Transient]
    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return rotation;
        }
        set => LocalRotation = parent is null ? value : Quaternion.Conjugate(parent.Rotation) * value;
    }

    /// <summary>The world rotation in degrees, applied about z, then x, then y.</summary>
    [Transient]
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The scale with that of all ancestors; exact unless an unevenly scaled ancestor has a rotated child.</summary>
    public Vector3 WorldScale => parent is null ? localScale : localScale * parent.WorldScale;

    public Vector3 Right => ToWorldDirection(Vector3.UnitX);

    public Vector3 Up => ToWorldDirection(Vector3.UnitY);

    public Vector3 Forward => ToWorldDirection(Vector3.UnitZ);

    /// <summary>For row vectors, as everywhere in System.Numerics.</summary>
    [ScriptHidden]
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref localToWorld;
        }
    }

    /// <summary>All zeros while a scale of zero flattens the object.</summary>
    [ScriptHidden]
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>Differs from an earlier reading when the world pose may have changed since; never 0.</summary>
    public uint Version
    {
        get
        {
            Refresh();
            return version;
        }
    }

    public Vector3 ToWorldPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 ToLocalPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    /// <summary>Turns a local direction into the world; scale takes no part.</summary>
    public Vector3 ToWorldDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 ToLocalDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(Rotation));

    /// <summary>Moves the object along its own axes.</summary>
    public void Translate(Vector3 offset) => Position += ToWorldDirection(offset);

    /// <summary>Turns the object about its own axes, in degrees.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation *= Rotations.Euler(eulerAngles);

    /// <summary>Swings the object, and turns it, about an axis through a point of the world.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Rotations.AboutAxis(axis, degrees);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    /// <summary>Turns the object so that its forward axis points at a point of the world.</summary>
    public void LookAt(Vector3 point) => Rotation = Rotations.LookAlong(point - Position);

    /// <summary>Sets the local position without calling <see cref="OnMoved"/>, for transforms that compute it.</summary>
    protected void PlaceLocally(Vector3 position)
    {
        if (position == localPosition)
            return;

        localPosition = Finite.Check(position, "Position");
        MarkStale();
    }

    /// <summary>Called after the position has been set from outside.</summary>
    protected virtual void OnMoved() { }

    private protected override void EnsureDestructible()
    {
        base.EnsureDestructible();
        if (ReferenceEquals(SceneObject.Transform, this) && !SceneObject.IsDying)
            throw new InvalidOperationException("A transform goes only with its object: destroy the object instead.");
    }

    private void MarkStale()
    {
        // The descendants of a stale transform are stale already.
        if (isStale)
            return;

        isStale = true;
        PoseChanged?.Invoke();
        foreach (var child in children)
            child.MarkStale();
    }

    private void Refresh()
    {
        if (!isStale)
            return;

        localToWorld = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        localToWorld.Translation = localPosition;
        rotation = localRotation;
        if (parent is not null)
        {
            localToWorld *= parent.LocalToWorld;
            rotation = parent.rotation * localRotation;
        }

        version++;
        isStale = false;
    }
}
