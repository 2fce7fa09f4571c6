namespace Corvane.Client;

public sealed partial class KVAvatar
{
    /// <summary>How quickly it turns towards the direction of its move.</summary>
    [ScriptMember]
    public int turnSpeed { get; set; } = 4;

    /// <summary>The upward speed that a jump adds.</summary>
    [ScriptMember]
    public int jumpSpeed { get; set; } = 14;

    /// <summary>How many times gravity pulls at it again, on top of the usual once.</summary>
    [ScriptMember]
    public int gravityMultiplier { get; set; } = 5;

    /// <summary>The vertical speed to which a fall is slowed just above the ground.</summary>
    [ScriptMember]
    public int fallMaxVelocity { get; set; } = -8;

    /// <summary>The share of its level speed that it keeps in each step without input.</summary>
    [ScriptMember]
    public float frictionDecay { get; set => field = Finite.Check(value); } = 0.9f;

    /// <summary>Whether a long fall turns into a glide.</summary>
    [ScriptMember]
    public bool isCanFly { get; set; } = true;

    /// <summary>The vertical speed at which a glide begins.</summary>
    [ScriptMember]
    public float flyTriggerSpeed { get; set => field = Finite.Check(value); } = -15;

    /// <summary>The highest vertical speed of a glide.</summary>
    [ScriptMember]
    public float flyBalanceSpeed { get; set => field = Finite.Check(value); } = -2;

    /// <summary>How strongly the air holds up a glide.</summary>
    [ScriptMember]
    public float flyDragFactor { get; set => field = Finite.Check(value); } = 5;

    /// <summary>Kept for the scripts; the avatar does not use it.</summary>
    [ScriptMember]
    public float climpSpeed { get; set => field = Finite.Check(value); } = 3;

    /// <summary>Kept for the scripts; the avatar does not use it.</summary>
    [ScriptMember]
    public float HipHeight { get; set => field = Finite.Check(value); } = 1.2f;

    /// <summary>Kept for the scripts; the avatar does not use it.</summary>
    [ScriptMember]
    public float AvatarHeightScale { get; set => field = Finite.Check(value); } = 1;

    /// <summary>Kept for the scripts; the avatar does not use it.</summary>
    [ScriptMember]
    public float AvatarHeadScale { get; set => field = Finite.Check(value); } = 1;

    /// <summary>Kept for the scripts; the avatar does not use it.</summary>
    [ScriptMember]
    public float AvatarDepthScale { get; set => field = Finite.Check(value); } = 1;

    /// <summary>Kept for the scripts; the avatar does not use it.</summary>
    [ScriptMember]
    public float AvatarRadius { get; set => field = Finite.Check(value); } = 0.15f;
}
