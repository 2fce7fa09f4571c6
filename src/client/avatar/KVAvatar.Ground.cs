namespace Corvane.Client;

public sealed partial class KVAvatar
{
    private const float GroundReach = 0.15f;
    private const float TakeOffCheckDistance = 0.1f;
    private const float LookAhead = 0.15f;
    private const float LandingMargin = 0.5f;
    private const float SqrTime = Time.PhysicsStep * Time.PhysicsStep;

    /// <summary>Where the ground rays start, from the body's position.</summary>
    public Vector3 checkPoint;

    /// <summary>The length of the ground rays.</summary>
    public float checkDistance;

    public Vector3 groundNormal = Vector3.Up;
    public bool isGround;

    /// <summary>Whether it stands on an object of the water layer.</summary>
    public bool isSwimming;

    /// <summary>Whether the ground rises ahead, so that the move climbs; gravity then does not hold it back.</summary>
    internal bool isClimbing;

    private Collider? hitCollider;
    private BeltBind? belt;

    /// <summary>Whether the move follows the slope of the ground; each physics step switches it on.</summary>
    [ScriptMember]
    public bool isProjectOnPlane { get; set; }

    /// <summary>Shortens the ground rays for a take-off, or gives them their usual length.</summary>
    public void ResetCheckDistance(bool isJump) => checkDistance = isJump ? TakeOffCheckDistance : checkPoint.Y + GroundReach;

    internal static RayHit? GroundBelow(Vector3 origin, float distance) =>
        Physics.CastRay(origin, Vector3.Down, distance, KVDefine.ignoreAvatarLayer, TriggerHits.Ignore);

    private void GuardAgainstTunnelling()
    {
        var velocity = rigidbody.Velocity;
        if (isGround || velocity.Y >= fallMaxVelocity)
            return;

        var drop = -velocity.Y * Time.PhysicsStep - Physics.Gravity.Y * SqrTime;
        if (GroundBelow(rigidbody.Position, drop + LandingMargin) is not null)
            rigidbody.Velocity = velocity with { Y = fallMaxVelocity };
    }

    private void CheckGround()
    {
        (isProjectOnPlane, groundNormal, isClimbing) = (true, Vector3.Up, false);
        var (origin, facing) = (rigidbody.Position + checkPoint, rigidbody.Rotation);
        var below = GroundBelow(origin, checkDistance);

        // A step or slope ahead tilts the move upward. The look is taken from the front of the capsule, which is as near
        // to a step as the body comes: from its middle, a step would only ever be met by the capsule's round bottom,
        // which rides up it at a run and not at a walk. Half way up a step the ground below is out of reach, and the climb
        // goes on from the feet; a fall does not turn into one.
        var reach = capsule.Radius + LookAhead;
        var ahead = GroundBelow(origin + Vector3.Transform(Vector3.Forward * reach, facing), checkDistance);
        var from = below?.Point ?? rigidbody.Position;
        isClimbing = ahead is { Point.Y: var next } && next > from.Y && (below is not null || isGround);
        if (below is null && !isClimbing)
        {
            (hitCollider, isGround, isSwimming) = (null, false, false);
            return;
        }

        var ground = below ?? ahead!.Value;
        groundNormal = isClimbing
            ? Vector3.Cross((ahead!.Value.Point - from).Normalized, Vector3.Transform(Vector3.Right, facing))
            : ground.Normal;
        isGround = true;
        StandOn(ground.Collider, ground.Normal);
    }

    private void StandOn(Collider ground, Vector3 normal)
    {
        if (ground != hitCollider)
        {
            (hitCollider, belt) = (ground, ground.GetComponent<BeltBind>());
            isSwimming = ground.SceneObject.Layer == KVDefine.waterLayer;
            isGround = !isSwimming;
        }

        if (belt == null)
            return;

        var along = isGround ? belt.lineVelocity.OnPlane(normal) + Vector3.Up * belt.lineVelocity.Y : belt.lineVelocity;
        extraVelocity = along + belt.SwingAt(rigidbody.Position);
    }
}
