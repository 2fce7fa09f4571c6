namespace Corvane.Client;

/// <summary>Climbing, which nothing leads into: the state never lets itself be entered.</summary>
public sealed class KVPlayerClimbingState(KVAvatar owner) : KVPlayerStateBase(owner, PlayerActionStatus.Climbing)
{
    public override bool TryEnterState() => false;
}
