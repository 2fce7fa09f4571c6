/*
 * Takes over after a jump or above a drop and sets the body's velocity itself, in place of the
 * base class's movement. The level part follows the input through Steered; the vertical part is
 * kept until it reaches flyTriggerSpeed, when isFly switches to gliding if isCanFly allows it.
 * Touching the ground ends the state and any glide with it.
 */
using static Corvane.Client.PlayerActionStatus;

namespace Corvane.Client;

/// <summary>In the air, rising or sinking. A fall that gets fast enough turns into a glide.</summary>
public sealed class KVPlayerFallState(KVAvatar owner) : KVPlayerStateBase(owner, Fall, Ground, Jump)
{
    // A lesser drop is stepped down.
    private const float SmallestFall = 0.7f;
    private const float CounterSteering = 0.1f;

    private bool isFly;

    public override bool TryEnterState() => base.TryEnterState() && (avatar.CurrState?.mState == Jump || IsOverADrop());

    public override bool TryExitState() => avatar.isGround;

    public override void OnExitState()
    {
        if (isFly)
            avatar.SendFlyEvent(false);
        isFly = false;
        base.OnExitState();
    }

    protected override void MoveUpdate()
    {
        var body = avatar.rigidbody;
        var (level, vertical) = (Steered(body.Velocity with { Y = 0 }), body.Velocity.Y);
        if (isFly)
        {
            // Anything above flyBalanceSpeed is cut to it at once; below it, the lift grows with
            // the square of the speed, so sinking twice as fast gives four times the force.
            if (vertical > avatar.flyBalanceSpeed)
                vertical = avatar.flyBalanceSpeed;
            else
                body.AddForce(Vector3.Up * (vertical * vertical * avatar.flyDragFactor));

            var forward = Vector3.Transform(Vector3.Forward, body.Rotation);
            level = HasInput ? level + forward : forward;
        }
        else if (avatar.isCanFly && vertical <= avatar.flyTriggerSpeed)
        {
            body.Velocity = level + Vector3.Up * avatar.flyTriggerSpeed;
            isFly = true;
            avatar.SendFlyEvent(true);
            return;
        }

        body.Velocity = level + Vector3.Up * vertical;
    }

    private bool IsOverADrop() =>
        !avatar.isGround && KVAvatar.GroundBelow(avatar.rigidbody.Position + avatar.checkPoint, SmallestFall) is null;

    /// <summary>
    /// With moveSpeed 5 and frictionDecay 0.9, input straight against a drift of 4 leaves 4 * 0.9 -
    /// 5 * 0.1 = 3.1 of it; from rest the full 5 applies at once.
    /// </summary>
    private Vector3 Steered(Vector3 level)
    {
        var (slowed, wanted) = (level * avatar.frictionDecay, Heading * avatar.moveSpeed);
        if (!HasInput)
            return slowed;

        return Vector3.Dot(level, Heading) < 0 ? slowed + wanted * CounterSteering : wanted;
    }
}
