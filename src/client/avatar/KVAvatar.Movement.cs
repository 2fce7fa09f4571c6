namespace Corvane.Client;

public sealed partial class KVAvatar
{
    /// <summary>The states in the order in which they are asked; there are none until physics is first switched on.</summary>
    public List<KVPlayerStateBase>? allStates;

    public KVPlayerStateBase? ExitState;
    public KVPlayerStateBase? NewState;
    public KVPlayerStateBase? CurrState;

    /// <summary>The input: x along the world's x axis, y along its z axis.</summary>
    public Vector2 moveDir;

    public int moveSpeed = 4;
    public bool autoTurn;

    /// <summary>The speed that the scripts were last told.</summary>
    public int currSpeed;

    private readonly float mass;
    private bool dynamicState;

    /// <summary>The status of the state that was entered last.</summary>
    [ScriptMember]
    public PlayerActionStatus state { get; set; }

    /// <summary>Set it to jump; it is cleared after each physics step.</summary>
    [ScriptMember]
    public bool isJump { get; set; }

    /// <summary>Only a jump writes it, and only its y.</summary>
    [ScriptMember]
    public Vector3 moveVelocity { get; set => field = Finite.Check(value); }

    /// <summary>Added to the move in the next physics step; belts set it.</summary>
    [ScriptMember]
    public Vector3 extraVelocity { get; set => field = Finite.Check(value); }

    /// <summary>When true, the avatar does not turn towards its move: its rotation is left to the scripts.</summary>
    [ScriptMember]
    public bool AutoTurn { get => autoTurn; set => autoTurn = value; }

    /// <summary>Switches movement under physics on or off; it is off at first.</summary>
    [ScriptMember]
    public bool OpenDynamicState
    {
        get => dynamicState;
        set
        {
            if (value == dynamicState)
                return;

            dynamicState = value;
            rigidbody.IsKinematic = !value;
            allStates ??=
            [
                new KVPlayerGroundState(this), new KVPlayerJumpState(this), new KVPlayerFallState(this),
                new KVPlayerSwimmingState(this), new KVPlayerSeatState(this),
            ];
        }
    }

    /// <summary>
    /// Sets the input until the next call: a direction in the world's x and z, or a driver's steering and throttle.
    /// </summary>
    [ScriptMember]
    public void Move(Vector2 dir, int speed) => (moveDir, moveSpeed) = (Finite.Check(dir, nameof(dir)), speed);

    /// <summary>Looks for the ground, chooses the state and moves the body.</summary>
    [ScriptMember]
    public void FixedUpdate()
    {
        if (!dynamicState || transform == null)
            return;

        if (rigidbody != null)
        {
            GuardAgainstTunnelling();
            CheckGround();
        }

        SelectState();
        ChangeState();
        CurrState?.OnUpdateState();

        if (rigidbody != null)
            rigidbody.AddForce(mass * gravityMultiplier * Physics.Gravity);
        isJump = false;
        extraVelocity = Vector3.Zero;
    }

    /// <summary>Allows or forbids entering the states of a status. It does nothing before physics has been switched on.</summary>
    [ScriptMember]
    public void SetAvatarStateEnabled(PlayerActionStatus status, bool enable)
    {
        foreach (var each in allStates ?? [])
        {
            if (each.mState == status)
                each.IsCanEnter = enable;
        }
    }

    /// <summary>
    /// Tells the scripts of a new running or climbing speed; with <paramref name="reset"/> also of the same one.
    /// </summary>
    public void SetMoveSpeed(int speed, bool reset)
    {
        if (speed == currSpeed && !reset)
            return;

        currSpeed = speed;
        if (CurrState?.mState is PlayerActionStatus.Ground or PlayerActionStatus.Swimming)
            AvatarEvents.Running(speed);
        else if (CurrState?.mState is PlayerActionStatus.Climbing)
            AvatarEvents.Climbing(speed);
    }

    public void SendFlyEvent(bool isFly) => AvatarEvents.Gliding(isFly);

    private void SelectState()
    {
        foreach (var each in allStates!)
        {
            if (each.Update())
                break;
        }
    }

    private void ChangeState()
    {
        var (leaving, entering) = (ExitState, NewState);
        ExitState = NewState = null;
        if (leaving is not null && leaving == CurrState)
        {
            leaving.OnExitState();
            CurrState = null;
        }

        if (entering is null)
            return;

        if (CurrState is { IsActive: true })
            CurrState.OnExitState();
        CurrState = entering;
        entering.OnEnterState();
    }
}
