namespace Corvane.Client;

/// <summary>
/// A way of moving. In each physics step the avatar asks its states who wants in or out, and runs the current one.
/// </summary>
public abstract class KVPlayerStateBase(KVAvatar avatar, PlayerActionStatus status, params PlayerActionStatus[] sources)
{
    private const float NegligibleSquare = 1e-10f;
    private const float Standstill = 0.01f;
    private const float FastestFallOnBelt = -50;

    public readonly PlayerActionStatus mState = status;

    /// <summary>The statuses from which this state may be entered; when there are none, all.</summary>
    public readonly List<PlayerActionStatus> IgnoreStatus = [.. sources];

    public bool IsCanEnter = true;

    protected readonly KVAvatar avatar = avatar;

    private bool isActive;
    private bool moveEnd;

    public bool IsActive => isActive;

    protected bool HasInput => avatar.moveDir.LengthSquared() >= NegligibleSquare;

    /// <summary>The input as a level direction in the world.</summary>
    protected Vector3 Heading => new(avatar.moveDir.X, 0, avatar.moveDir.Y);

    /// <summary>The speed to tell the scripts of.</summary>
    protected int InputSpeed => HasInput ? avatar.moveSpeed : 0;

    /// <summary>Tells the avatar whether this state wants to end or to begin; true when it wants to begin.</summary>
    public bool Update()
    {
        if (IsActive)
        {
            if (TryExitState())
                avatar.ExitState = this;
            return false;
        }

        if (!TryEnterState())
            return false;

        avatar.NewState = this;
        return true;
    }

    public virtual void OnEnterState()
    {
        isActive = true;
        avatar.state = mState;
        AvatarEvents.Entered(mState);
    }

    public virtual void OnExitState()
    {
        isActive = false;
        AvatarEvents.Left(mState);
    }

    public virtual bool TryEnterState() =>
        IsCanEnter && (avatar.CurrState is not { } current || IgnoreStatus.Count == 0 || IgnoreStatus.Contains(current.mState));

    public virtual bool TryExitState() => false;

    public virtual void OnUpdateState()
    {
        if (avatar.rigidbody == null)
            return;

        TurnUpdate();
        MoveUpdate();
    }

    protected virtual void TurnUpdate()
    {
        if (!HasInput || avatar.autoTurn)
            return;

        var share = Math.Clamp(Time.PhysicsStep * avatar.turnSpeed, 0, 1);
        avatar.rigidbody.Rotation = Quaternion.Lerp(avatar.rigidbody.Rotation, Rotations.LookAlong(Heading), share);
    }

    protected virtual void MoveUpdate()
    {
        var (velocity, carried) = (avatar.rigidbody.Velocity, avatar.extraVelocity);
        moveEnd = !HasInput && (moveEnd || avatar.currSpeed == 0);
        var isCoasting = moveEnd && IsNeedDecay(velocity, carried);
        var moveVector = isCoasting ? Coast(velocity, carried) : Stride(velocity, carried);
        avatar.rigidbody.Velocity = isCoasting ? moveVector : moveVector + carried;
    }

    /// <summary>Whether there is a velocity to slow down, or a belt's to take on.</summary>
    protected static bool IsNeedDecay(Vector3 vec1, Vector3 vec2) =>
        Vector3.GreaterThanAny(Vector3.Abs(vec1), new Vector3(Standstill)) || !IsZero(vec2);

    private static bool IsZero(Vector3 vector) => vector.LengthSquared() < NegligibleSquare;

    private Vector3 Coast(Vector3 velocity, Vector3 carried) =>
        velocity.LengthSquared() * avatar.frictionDecay > carried.LengthSquared()
            ? (velocity * avatar.frictionDecay) with { Y = velocity.Y }
            : carried;

    private Vector3 Stride(Vector3 velocity, Vector3 carried)
    {
        var stride = (avatar.isProjectOnPlane ? Heading.OnPlane(avatar.groundNormal) : Heading) * avatar.moveSpeed;
        if (!avatar.isGround)
            stride.Y += IsZero(carried) ? velocity.Y : Math.Clamp(velocity.Y, FastestFallOnBelt, 0);
        else if (avatar.isClimbing)
            stride -= (1 + avatar.gravityMultiplier) * Time.PhysicsStep * Physics.Gravity;
        return stride;
    }
}
