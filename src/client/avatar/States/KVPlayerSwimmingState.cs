using static Corvane.Client.PlayerActionStatus;

namespace Corvane.Client;

/// <summary>Moving on a solid collider of the water layer, which lies as deep under the surface as a swimmer's feet.</summary>
public sealed class KVPlayerSwimmingState(KVAvatar owner) : KVPlayerStateBase(owner, Swimming, Ground, Fall)
{
    public override bool TryEnterState() => base.TryEnterState() && avatar.isSwimming;

    public override bool TryExitState() => !avatar.isSwimming;

    public override void OnEnterState()
    {
        base.OnEnterState();
        avatar.SetMoveSpeed(InputSpeed, reset: true);
    }

    protected override void MoveUpdate()
    {
        avatar.SetMoveSpeed(InputSpeed, reset: false);
        base.MoveUpdate();
    }
}
