/*
 * Pushes the body upwards on entry and then leaves its velocity alone, clearing the wish to jump
 * on exit so that one wish gives one jump.
 */
using static Corvane.Client.PlayerActionStatus;

namespace Corvane.Client;

/// <summary>The take-off. It lasts one physics step; the fall state takes over for the flight.</summary>
public sealed class KVPlayerJumpState(KVAvatar owner) : KVPlayerStateBase(owner, Jump, Ground, Climbing, Swimming, Seat)
{
    private const float JumpDistance = 1;

    public override bool TryEnterState() => base.TryEnterState() && avatar.isJump;

    public override void OnEnterState()
    {
        base.OnEnterState();
        avatar.ResetCheckDistance(isJump: true);
        avatar.isGround = false;
        // The level velocity is doubled and jumpSpeed is added to the vertical: (2, 0, 0) with a
        // jumpSpeed of 5 becomes (4, 5, 0).
        avatar.rigidbody.Velocity += avatar.rigidbody.Velocity with { Y = avatar.jumpSpeed };
        var lift = MathF.Sqrt(MathF.Max(0, JumpDistance * -2 * Physics.Gravity.Y / 3));
        avatar.moveVelocity = avatar.moveVelocity with { Y = lift };
    }

    public override void OnExitState()
    {
        avatar.isJump = false;
        avatar.ResetCheckDistance(isJump: false);
        base.OnExitState();
    }

    /// <summary>
    /// Empty because the base class's movement would overwrite the take-off velocity.
    /// </summary>
    protected override void MoveUpdate()
    {
    }
}
