namespace Corvane.Client;

/// <summary>
/// A player's character: it moves a rigid body through its movement states and plays clips on its figure. It has no clock
/// of its own: call <see cref="Update"/> once a frame and <see cref="FixedUpdate"/> once a physics step.
/// </summary>
[ScriptType]
public sealed partial class KVAvatar
{
    public readonly RigidBody rigidbody;
    public readonly Transform transform;
    public readonly Animator animator;
    public readonly CapsuleCollider capsule;

    /// <param name="obj">Has a rigid body, a capsule collider and a child "AvatarAnim" with an animator.</param>
    public KVAvatar(string userId, SceneObject obj)
    {
        this.userId = userId;
        transform = obj.Transform;
        rigidbody = obj.RequireComponent<RigidBody>();
        capsule = obj.RequireComponent<CapsuleCollider>();
        var figure = transform.Find("AvatarAnim") ?? throw new ArgumentException($"\"{obj.Name}\" has no child \"AvatarAnim\".");
        animator = figure.SceneObject.RequireComponent<Animator>();

        checkPoint = new Vector3(0, capsule.Center.Y / 2, 0);
        mass = rigidbody.Mass;
        ResetCheckDistance(isJump: false);
        playable = new PlayableAnimator(animator);
    }

    [ScriptMember]
    public string userId { get; set; }

    /// <summary>Advances fades and clip callbacks, and moves the task track and the wheel models.</summary>
    [ScriptMember]
    public void Update(float delateTime)
    {
        playable.Update(Finite.Check(delateTime, nameof(delateTime)));
        AdvanceCallbacks(delateTime);
        UpdateTaskTrack(delateTime);
        UpdateWheelModels();
    }

    /// <summary>Ends the animation; pending clip callbacks are never called.</summary>
    [ScriptMember]
    public void Release()
    {
        playable.Release();
        foreach (var record in animCallbackDic.Values)
        {
            record.Release();
            isTaskTrack = false;
        }

        animCallbackDic.Clear();
    }
}
