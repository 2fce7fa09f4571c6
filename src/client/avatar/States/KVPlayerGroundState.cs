/*
 * Runs the base class's movement on the ground, passing on the input's speed before each move; it
 * never asks to end, so it lasts until something else replaces it.
 */
using static Corvane.Client.PlayerActionStatus;

namespace Corvane.Client;

/// <summary>Standing and running.</summary>
public sealed class KVPlayerGroundState(KVAvatar owner) : KVPlayerStateBase(owner, Ground, Fall)
{
    public override bool TryEnterState() => base.TryEnterState() && avatar.isGround;

    public override void OnEnterState()
    {
        base.OnEnterState();
        avatar.SetMoveSpeed(0, reset: true);
    }

    protected override void MoveUpdate()
    {
        avatar.SetMoveSpeed(InputSpeed, reset: false);
        base.MoveUpdate();
    }
}
