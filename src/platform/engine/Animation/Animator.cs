namespace Corvane.Engine;

/// <summary>The root of a jointed figure: an <see cref="AnimationGraph"/> moves the objects below it as bones.</summary>
[ScriptType("Engine", AllMembers = true)]
public sealed class Animator : Component
{
    private readonly Dictionary<Transform, Bone> bones = [];

    /// <summary>Raised for each event of a clip that shows, as playing passes it.</summary>
    public event Action<AnimationEvent>? EventReached;

    /// <summary>The bone at a path from this object, if there is one.</summary>
    internal Bone? BoneAt(string path)
    {
        if (Transform.Find(path) is not { } joint)
            return null;

        return bones.TryGetValue(joint, out var bone) ? bone : bones[joint] = new Bone(joint);
    }

    internal void ApplyPose()
    {
        foreach (var (joint, bone) in bones)
        {
            if (joint.IsDestroyed)
                bones.Remove(joint);
            else
                bone.Apply();
        }
    }

    internal void Raise(AnimationEvent reached) => EventReached?.Invoke(reached);

    protected override void OnDestroyed() => EventReached = null;
}
